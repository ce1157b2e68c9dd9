/*
 * Plays the offer that follows a meat delivery, from the den's hole through the ad or ticket
 * button to the saved count. LaunchAt seeds the save, launches the game and waits for a rewarded
 * ad; Deliver then carries a piece into the hole, which opens that type's offer. A delivery adds
 * the capacity level and the offer adds six times that, so one delivery with its bonus makes
 * seven. Relaunch starts the game again from its save, after which objects fetched earlier belong
 * to the old world and must be looked up again.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Player;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Offers;

/// <summary>The ×7 offer in a launched world, paid the way a player pays it: its ad button and the ad, or its ticket button.</summary>
public class MeatOfferTests : GameTestBase
{
    /// <summary>
    /// Looked up anew on each use, so it follows a relaunch. Single throws unless the scene holds
    /// exactly one such sensor.
    /// </summary>
    private PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();

    /// <summary>
    /// The bonus is six times the capacity, whatever the meat type: capacity 5 gives 30.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 1, 1, 6)]
    [InlineData(Animal.Lion, 5, 2, 30)]
    [InlineData(Animal.Croc, 2, 3, 12)]
    [InlineData(Animal.Bear, 1, 2, 6)]
    public void AWatchedAdAddsSixDeliveriesAtTheCapacityLevelAndIsSaved(Animal animal, int capacity, int type, int bonus)
    {
        LaunchAt(animal, capacity);
        var mouth = Mouth;
        // The pieces must be swapped in before the delivery, because the delivery also switches
        // some on. Forty are enough for the largest row, 5 + 30.
        var pool = Pool(mouth, type, 40);

        Deliver(type);
        var offer = mouth.MultipleMeatOffers[type - 1]!;
        Assert.True(offer.ActiveSelf);
        Assert.True(AdButton(offer).ActiveSelf);
        Assert.False(TicketButton(offer).ActiveSelf);
        Assert.Equal(capacity, mouth.MeatCount(type));
        // Taken before the ad, so that the pieces switched on by the delivery are not counted as
        // part of the bonus.
        var flyingAfterDelivery = pool.Count(p => p.ActiveSelf);

        Assert.True(AdButton(offer).Get<Button>()!.Click());
        Assert.True(Ads.IsShowing(AdFormat.Rewarded));
        // Opening the ad pays nothing yet; the count still holds the delivery alone.
        Assert.Equal(capacity, mouth.MeatCount(type));
        Ads.GrantReward();
        Ads.Close(AdFormat.Rewarded);
        Game.Step();

        Assert.Equal(capacity + bonus, mouth.MeatCount(type));
        Assert.Equal((capacity + bonus).ToString(), mouth.MeatCountTexts[type - 1]!.Text);
        Assert.False(offer.ActiveSelf);
        Assert.Equal(flyingAfterDelivery + bonus, pool.Count(p => p.ActiveSelf));
        Relaunch();
        // Mouth is read again here because the local variable still points at the sensor from
        // before the relaunch.
        Assert.Equal(capacity + bonus, Mouth.MeatCount(type));
    }

    [Fact]
    public void TheRewardUsesTheCapacityOfItsMomentAndStillCreditsAfterTheDenIsLeft()
    {
        LaunchAt(Animal.Lion, 1);
        var mouth = Mouth;
        Deliver(1);
        AdButton(mouth.MultipleMeatOffers[0]!).Get<Button>()!.Click();
        // Leaves the den while the ad is open, so the credit cannot depend on still standing in
        // the hole.
        Game.Engine.SendTrigger(mouth.GameObject, Hole, ContactPhase.Exit);
        mouth.CapacityLevel = 3;

        Ads.GrantReward();
        Ads.Close(AdFormat.Rewarded);

        // The delivery counted at capacity 1, the reward at the new capacity 3: 1 + 6 × 3 = 19.
        Assert.Equal(1 + 18, mouth.MeatCount(1));
        Assert.Equal(19, Game.Prefs.GetInt(SaveKeys.MeatCount(Animal.Lion, 1)));
    }

    [Fact]
    public void AnAdClosedBeforeItsRewardChangesNothingAndTheOfferStays()
    {
        LaunchAt(Animal.Lion, 2);
        var mouth = Mouth;
        Deliver(2);
        var offer = mouth.MultipleMeatOffers[1]!;

        AdButton(offer).Get<Button>()!.Click();
        // The ad closes without GrantReward, so the count stays at the 2 from the delivery.
        Ads.Close(AdFormat.Rewarded);
        Game.Step(5);

        Assert.Equal(2, mouth.MeatCount(2));
        Assert.Equal(2, Game.Prefs.GetInt(SaveKeys.MeatCount(Animal.Lion, 2)));
        Assert.True(offer.ActiveSelf);
        Assert.True(AdButton(offer).ActiveSelf);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void WithTicketsTheTicketButtonPaysAndTheLastTicketBringsTheAdButtonsBack(Animal animal)
    {
        LaunchAt(animal, 1, s => s.SetInt(SaveKeys.TicketsCount, 2));
        var mouth = Mouth;
        var manager = CurrentManager();
        // The buttons are set on all three offers from the launch on, before one has been opened
        // by a delivery.
        foreach (var offer in mouth.MultipleMeatOffers)
        {
            Assert.False(AdButton(offer!).ActiveSelf);
            Assert.True(TicketButton(offer!).ActiveSelf);
            Assert.Equal("x2", TicketCount(offer!).Text);
        }

        Deliver(1);
        Assert.True(TicketButton(mouth.MultipleMeatOffers[0]!).Get<Button>()!.Click());
        Assert.False(Ads.IsShowing(AdFormat.Rewarded));
        // At capacity 1 the delivery gives 1 and the ticket 6 more, with no ad shown.
        Assert.Equal(7, mouth.MeatCount(1));
        Assert.False(mouth.MultipleMeatOffers[0]!.ActiveSelf);
        Assert.Equal(1, manager.ticketsCount);
        Assert.All(mouth.MultipleMeatOffers, o => Assert.Equal("x1", TicketCount(o!).Text));

        Relaunch();
        mouth = Mouth;
        Assert.Equal((7, 1), (mouth.MeatCount(1), CurrentManager().ticketsCount));
        // Uses up the second and last ticket, on another meat type, to show that the tickets are
        // shared between the offers.
        Deliver(3);
        TicketButton(mouth.MultipleMeatOffers[2]!).Get<Button>()!.Click();
        Assert.Equal(7, mouth.MeatCount(3));
        Assert.All(mouth.MultipleMeatOffers, o => Assert.True(AdButton(o!).ActiveSelf));
        Assert.All(mouth.MultipleMeatOffers, o => Assert.False(TicketButton(o!).ActiveSelf));

        Relaunch();
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.TicketsCount));
        Assert.All(Mouth.MultipleMeatOffers, o => Assert.True(AdButton(o!).ActiveSelf));
    }

    [Theory]
    [InlineData(Animal.Lion, "zebra", "ostrich", "buffalo")]
    [InlineData(Animal.Croc, "deer", "ostrich", "buffalo")]
    [InlineData(Animal.Bear, "deer", "zebra", "buffalo")]   // the bear's first meat comes from its deer herd
    public void EachOfferNamesTheMeatItsHerdGives(Animal animal, string type1, string type2, string type3)
    {
        LaunchAt(animal, 1);
        string[] expected = [type1, type2, type3];
        for (var type = 1; type <= 3; type++)
        {
            var title = Mouth.MultipleMeatOffers[type - 1]!.Transform.Find("OfferText")!.GameObject.Get<Label>()!.Text;
            Assert.Equal($"x7 {expected[type - 1]} meat", title);
        }
        // Builds the herd's object name from the first meat, so "zebra" becomes "ZebraHerd".
        // Inactive herds are searched too, so the herd need not be switched on.
        var herd = Game.Engine.FindByName(char.ToUpperInvariant(type1[0]) + type1[1..] + "Herd", includeInactive: true);
        Assert.NotNull(herd);
    }

    private void LaunchAt(Animal animal, int capacity, Action<IPreferenceStore>? more = null)
    {
        Seed(s =>
        {
            // The animal's number is added to the lion's scene index, so the order of the Animal
            // values has to match the order of the scenes.
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion + (int)animal);
            // A returning player: no tutorial, the bear's mate already introduced.
            s.SetInt(SaveKeys.PowerAmount(animal), 0);
            s.SetInt(SaveKeys.MeatCount(animal, 1), 0);
            s.SetInt(SaveKeys.CapacityLevel(animal), capacity);
            s.SetInt(SaveKeys.StrengthLevel(animal), 1);
            s.SetInt(SaveKeys.MotherTutBear, 1);
            // Runs last, so a test can add keys or override the ones above before the launch reads
            // them.
            more?.Invoke(s);
        });
        Launch();
        AfterLaunch(animal);
    }

    /// <summary>A killed process and a new launch, standing where the last one stood.</summary>
    private void Relaunch()
    {
        // Read before the crash, while the old world still stands; AfterLaunch needs it to check
        // that the new launch opened the same animal's scene.
        var animal = Mouth.Animal;
        CrashAndLaunch();
        AfterLaunch(animal);
    }

    private void AfterLaunch(Animal animal)
    {
        Assert.True(Game.Engine.Scenes.ActiveIndex == GameScenes.Lion + (int)animal, $"the launch stayed in {Game.Engine.Scenes.ActiveName}");
        // The crocodile's world opens in its tutorial, which hides the offers; these tests stand after it.
        CurrentManager().tutorial = false;
        // Steps up to 1800 times until the rewarded ad is ready, so a loading failure shows up in
        // the check below and not as a puzzling click later.
        for (var i = 0; i < 30 * 60 && !AdsManager.IsRewardedReady(); i++) Game.Step();
        Assert.True(AdsManager.IsRewardedReady(), "the rewarded ad never loaded");
    }

    private Collider Hole => Game.Engine.FindWithTag(GroundBuilder.HoleTag)!.Get<Collider>()!;

    /// <summary>A piece of the type carried into the den's hole.</summary>
    private void Deliver(int type)
    {
        var mouth = Mouth;
        // The piece's name is built from the animal and the type, and the tag marks it as meat.
        var piece = Game.Engine.CreateObject(MeatTypes.PieceWord(mouth.Animal, type) + "Meat");
        piece.Tag = HuntPart.MeatTag;
        // The piece has to be in the mouth before the hole's trigger is sent, since entering is
        // what delivers it.
        mouth.PickUpTheMeat(piece);
        Game.Engine.SendTrigger(mouth.GameObject, Hole, ContactPhase.Enter);
        Game.Step();
    }

    private List<GameObject> Pool(PlayerSecondSensorBase mouth, int type, int size)
    {
        var pool = Enumerable.Range(0, size).Select(i =>
        {
            var go = Game.Engine.CreateObject("RandomMeat" + i);
            go.SetActive(false);
            return go;
        }).ToList();
        // plain pieces in place of the scene's flying ones (which fly home and switch off), so each switch-on shows
        var list = type switch { 1 => mouth.randomMeatsType1, 2 => mouth.randomMeatsType2, _ => mouth.randomMeatsType3 };
        // Refills the sensor's own list, while the returned one stays a separate list of the same
        // pieces for counting.
        list.Clear();
        list.AddRange(pool);
        return pool;
    }

    /// <summary>
    /// These helpers find the buttons by child name, so renaming a button in the offer breaks the
    /// tests that use them.
    /// </summary>
    private static GameObject AdButton(GameObject offer) => offer.Transform.Find("WatchAdButton")!.GameObject;

    private static GameObject TicketButton(GameObject offer) => offer.Transform.Find("UseTicketButton")!.GameObject;

    private static Label TicketCount(GameObject offer) => offer.Transform.Find("UseTicketButton/TicketCount")!.GameObject.Get<Label>()!;
}
