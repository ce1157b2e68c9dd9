/*
 * Checks how tickets, gems, experience and cards are earned, spent and restored. A test seeds the
 * save through LaunchReturning, acts through the game manager, the player's mouth or a shop
 * button, and compares fields with what the interface shows. Where saving matters it calls
 * CrashAndLaunch and looks again. Managers belong to one launch, so they must be fetched anew
 * after a relaunch.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Game;

/// <summary>Tickets, gems with the meat shop, and the XP profile in a launched world.</summary>
public class CurrencyTests : GameTestBase
{
    /// <summary>
    /// Looked up on each use, so after a relaunch it gives the mouth of the new world.
    /// </summary>
    private PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();

    [Fact]
    public void TheLastTicketSpentBringsTheAdButtonsBackAndAHandlerWithNoneLeftGivesNothing()
    {
        LaunchReturning(Animal.Lion, s => s.SetInt(SaveKeys.TicketsCount, 1));
        var gm = CurrentManager();
        // Assert.All passes on an empty list, so this line keeps the later button checks from
        // proving nothing.
        Assert.NotEmpty(gm.allRewardButtons);
        Assert.All(gm.allTicketButtons, b => Assert.True(b.ActiveSelf));

        Mouth.AddMultipleMeatType1WithTicket();

        Assert.Equal(0, gm.ticketsCount);
        Assert.All(gm.ticketCountTexts, t => Assert.Equal("x0", t.Text));
        Assert.All(gm.allRewardButtons, b => Assert.True(b.ActiveSelf));
        Assert.All(gm.allTicketButtons, b => Assert.False(b.ActiveSelf));
        // One ticket is worth 6 pieces of the first meat type.
        Assert.Equal(6, Mouth.MeatCount(1));

        // A click that lands after the last ticket (a stale button, a double tap) gives and spends nothing.
        Mouth.AddMultipleMeatType2WithTicket();
        // Called directly at zero, it must leave the count at 0 and not take it to -1.
        gm.ConsumeTicket();
        Assert.Equal((0, 0), (Mouth.MeatCount(2), gm.ticketsCount));

        // Nothing is saved by hand before the crash, so the stored 0 shows that spending wrote the
        // count itself.
        CrashAndLaunch();
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.TicketsCount));
        Assert.All(CurrentManager().allRewardButtons, b => Assert.True(b.ActiveSelf));
        Assert.All(CurrentManager().allTicketButtons, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void ASavedNegativeTicketCountReadsAsNone()
    {
        LaunchReturning(Animal.Bear, s => s.SetInt(SaveKeys.TicketsCount, -3));
        Assert.Equal(0, CurrentManager().ticketsCount);
        Assert.All(CurrentManager().allTicketButtons, b => Assert.False(b.ActiveSelf));
    }

    /// <summary>
    /// The key holding the claimed pieces carries another animal's name: the Lion's purchase is
    /// stored under "addingMeatAcroc", the Croc's under "addingMeatAlion". Existing saves depend on
    /// these exact strings.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "addingMeatAcroc")]
    [InlineData(Animal.Croc, "addingMeatAlion")]
    [InlineData(Animal.Bear, "addingMeatAcroc")]
    public void PackAPaysThreeGemsForFifteenOfEachAndPackBIsThenRefusedWithTheNoGemPanel(Animal animal, string claimKey)
    {
        LaunchReturning(animal);
        var gm = CurrentManager();
        Assert.Equal(0, gm.gemAmount);
        // Five gems pay for pack A at 3 and leave 2, which is too few for pack B.
        gm.ChangeGemAmount(5);
        Named(ProfilePart.MeatShopKey).SetActive(true);

        Click(ProfilePart.MeatShopKey, nameof(AnimalGameManager.PlayerBuysMeatTypeA));

        Assert.Equal(2, gm.gemAmount);
        Assert.Equal("2", gm.gemAmountText!.Text);
        Assert.Equal((15, 15, 15), (Mouth.MeatCount(1), Mouth.MeatCount(2), Mouth.MeatCount(3)));
        Assert.Equal(15, Game.Prefs.GetInt(claimKey));

        Click(ProfilePart.MeatShopKey, nameof(AnimalGameManager.PlayerBuysMeatTypeB));
        Assert.Equal(2, gm.gemAmount);
        Assert.Equal(15, Mouth.MeatCount(1));
        Assert.True(gm.noGemPanel!.ActiveSelf);
        // The refusal closes itself after about two seconds and must also clear
        // somethingIsShowing, the flag that marks a panel as open.
        Game.RunSeconds(2.1);
        Assert.False(gm.noGemPanel.ActiveSelf);
        Assert.False(gm.somethingIsShowing);

        // Gems are not restored: a new scene starts with none, whatever the save holds.
        CrashAndLaunch();
        Assert.Equal(0, CurrentManager().gemAmount);
    }

    /// <summary>
    /// With a first limit of 100, 95 + 5 fills the bar exactly and leaves 0, while 98 + 5 = 103
    /// carries 3 into the next level.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 95, 2, 0, "0/150")]
    [InlineData(Animal.Croc, 98, 2, 3, "3/150")]
    public void AFullBarRaisesTheLevelAndCarriesTheExcess(Animal animal, int xp, int level, int xpAfter, string label)
    {
        LaunchReturning(animal, s =>
        {
            s.SetInt(SaveKeys.ProfileLevel(animal), 1);
            s.SetInt(SaveKeys.XpAmount(animal), xp);
        });
        var gm = CurrentManager();
        // The game's own limits are replaced by two round ones, so the expected numbers do not
        // move when the real list is retuned. This has to happen before experience is added.
        gm.allMaxXP.Clear();
        gm.allMaxXP.AddRange([100, 150]);
        // Levels count from 1 and icons from 0, so level 1 shows icon 0.
        Assert.True(gm.profileIcons[0].ActiveSelf);

        gm.AddFiveToXP();

        Assert.Equal((level, xpAfter, 150), (gm.ProfileLevel, gm.XpAmount, gm.currentMaxXP));
        Assert.Equal(label, gm.xpAmountText!.Text);
        Assert.Equal("level 2", gm.profileLevelText!.Text);
        Assert.Equal(xpAfter / 150f, gm.xpLine!.FillAmount, 3);
        Assert.False(gm.profileIcons[0].ActiveSelf);
        Assert.True(gm.profileIcons[1].ActiveSelf);
        CrashAndLaunch();
        Assert.Equal((2, xpAfter), (Game.Prefs.GetInt(SaveKeys.ProfileLevel(animal)), Game.Prefs.GetInt(SaveKeys.XpAmount(animal))));
    }

    [Fact]
    public void AtTheLastLevelTheBarStaysFullInsteadOfLevellingPastTheList()
    {
        var top = ProfilePart.AllMaxXp.Count;
        var max = ProfilePart.AllMaxXp[^1];
        LaunchReturning(Animal.Lion, s =>
        {
            s.SetInt(SaveKeys.ProfileLevel(Animal.Lion), top);
            // Two short of full, so the first gain of 5 would overshoot by 3 and the second meets
            // a bar that is already full. Both must end at the maximum.
            s.SetInt(SaveKeys.XpAmount(Animal.Lion), max - 2);
        });
        var gm = CurrentManager();

        gm.AddFiveToXP();
        gm.AddFiveToXP();

        Assert.Equal((top, max), (gm.ProfileLevel, gm.XpAmount));
        Assert.Equal($"{max}/{max}", gm.xpAmountText!.Text);
        Assert.True(gm.profileIcons[top - 1].ActiveSelf);
        Assert.Equal(top, Game.Prefs.GetInt(SaveKeys.ProfileLevel(Animal.Lion)));
    }

    [Fact]
    public void ACollectedCardShowsAgainAfterAReloadAndABadgeDoesNot()
    {
        LaunchReturning(Animal.Croc);
        var croc = Manager<GameManagerCroc>();
        // The badge list starts empty in this world, so the added object becomes index 0.
        croc.achivements.Add(Game.Engine.CreateObject("Badge0"));
        croc.achivements[0].SetActive(false);
        croc.EnableSpecialCard(1);
        croc.EnableAchievement(0);
        Assert.True(croc.specialCards[1].ActiveSelf);
        Assert.True(croc.achivements[0].ActiveSelf);
        croc.SavePower();

        CrashAndLaunch();
        var next = Manager<GameManagerCroc>();
        Assert.True(next.specialCards[1].ActiveSelf);
        Assert.False(next.specialCards[0].ActiveSelf);
        // The badge object was made by the test in the old world, and the relaunch does not bring
        // it back, whereas the card is shown from the save.
        Assert.Empty(next.achivements);
    }

    [Fact]
    public void DenDeliveriesSendXpPickupsAndEveryThirdAGemThatTheShopTakes()
    {
        LaunchReturning(Animal.Lion);
        var gm = CurrentManager();
        gm.tutorial = false;
        var hole = Game.Engine.FindWithTag(GroundBuilder.HoleTag)!.Get<Engine.Physics.Collider>()!;
        for (var i = 0; i < 3; i++)
        {
            var piece = Game.Engine.CreateObject("ZebraMeat");
            Mouth.PickUpTheMeat(piece);
            // Entry and exit are sent by hand, so no walking is needed. The exit ends the visit,
            // which makes the next round's entry a new delivery.
            Game.Engine.SendTrigger(Mouth.GameObject, hole, ContactPhase.Enter);
            Game.Engine.SendTrigger(Mouth.GameObject, hole, ContactPhase.Exit);
            Game.Step();
        }
        // Time for the pickups to land and for the gem to wait, fly and be counted.
        Game.RunSeconds(8);

        Assert.Equal(1, gm.gemAmount);
        Assert.Equal("1", gm.gemAmountText!.Text);
        Assert.True(gm.XpAmount > 0, "no XP pickup reached the bar");
        // The gem earned here must be enough for the shop button to react and open the meat shop.
        Assert.True(Named(ProfilePart.GemShopButtonKey).Get<Button>()!.Click());
        Assert.True(Named(ProfilePart.MeatShopKey).ActiveSelf);
    }

    /// <summary>
    /// Buttons are named after the handler they run, so a renamed handler needs a renamed button.
    /// Asserting the result stops an ignored click from passing as a purchase that was refused.
    /// </summary>
    private void Click(string panel, string button) =>
        Assert.True(Named(panel).Transform.Find(button)!.GameObject.Get<Button>()!.Click(), $"{button} did not click");
}
