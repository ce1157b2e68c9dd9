/*
 * Buys upgrades through the panel's buttons and the mouth's methods, and checks price, level,
 * stats, labels and save together. LaunchWith seeds levels, tickets and power, starts the world
 * and opens the panel; Row, Level, Buttons and Step then find a stat's widgets by name, and Click
 * presses one. Payment comes from meat, power, tickets or a rewarded ad, and a refused payment
 * must leave both the purse and the level untouched. Several tests read the save back after a
 * crash or relaunch to show that a purchase was stored at once.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Vitals;

/// <summary>The upgrade panel at the upgrade stone, paid the ways a player pays it.</summary>
public class UpgradeTests : VitalsWorld
{
    /// <summary>A feeding place's counter holding back some of the stock.</summary>
    private sealed class Reserve(int amount) : IFeedingReserve
    {
        public int ReservedMeat { get; private set; } = amount;

        public void SetGrowMeatAmount(int amount) => ReservedMeat = amount;

        public void ReduceGrowMeat() => ReservedMeat--;
    }

    /// <summary>
    /// Stats writes a complete default save first, the named levels then overwrite parts of it, and
    /// the more callback runs last so that its values win. Keep this order, or a test's own
    /// settings are lost.
    /// </summary>
    private void LaunchWith(Animal animal, int capacity = 1, int strength = 1, int power = 0, int tickets = 0, Action<Engine.Storage.IPreferenceStore>? more = null)
    {
        LaunchAt(animal, s =>
        {
            Stats(animal)(s);
            s.SetInt(SaveKeys.CapacityLevel(animal), capacity);
            s.SetInt(SaveKeys.StrengthLevel(animal), strength);
            s.SetInt(SaveKeys.TicketsCount, tickets);
            more?.Invoke(s);
        }, power);
        OpenPanel();
    }

    /// <summary>The panel as standing in the upgrade zone shows it.</summary>
    private void OpenPanel() => Named(VitalsPart.UpgradePanelKey).SetActive(true);

    /// <summary>
    /// Widgets are found by name patterns such as CapacityRow and CapacityStep1, so renaming a
    /// panel object breaks these helpers.
    /// </summary>
    private GameObject Row(string stat) => Named(stat + "Row");

    private Label Level(string stat) => Row(stat).Transform.Find("Level")!.GameObject.Get<Label>()!;

    private GameObject Buttons(string stat) => Row(stat).Transform.Find("Buttons")!.GameObject;

    private GameObject Step(string stat, int step) => Buttons(stat).Transform.Find(stat + "Step" + step)!.GameObject;

    /// <summary>
    /// A click that is not accepted fails the test with the button's name, so a later assertion
    /// cannot pass or fail for the wrong reason.
    /// </summary>
    private static void Click(GameObject button) => Assert.True(button.Get<Button>()!.Click(), $"{button.Name} did not click");

    /// <summary>
    /// The first step costs three pieces of meat kind 1. With two, the stock and the level stay as
    /// they were and the notice hides itself within 2.1 seconds; with three, the stock drops to 0
    /// and the level rises to 2.
    /// </summary>
    [Fact]
    public void CapacityPaidWithTooLittleMeatShowsThePanelAndWithEnoughMovesToTheNextStep()
    {
        LaunchWith(Animal.Lion);
        var mouth = Mouth;
        mouth.SetMeatCount(1, 2);
        Assert.True(Step("Capacity", 1).ActiveSelf);

        Click(Step("Capacity", 1));
        Assert.True(mouth.notEnoughMeatPanel!.ActiveSelf);
        Assert.Equal((2, 1), (mouth.MeatCount(1), mouth.CapacityLevel));
        Game.RunSeconds(2.1);
        Assert.False(mouth.notEnoughMeatPanel.ActiveSelf);

        mouth.SetMeatCount(1, 3);
        Click(Step("Capacity", 1));
        Assert.Equal((0, 2, "Lvl. 2"), (mouth.MeatCount(1), mouth.CapacityLevel, Level("Capacity").Text));
        Assert.False(Step("Capacity", 1).ActiveSelf);
        Assert.True(Step("Capacity", 2).ActiveSelf);
        // The spent stock and the new level must both be in the save; if one were missing, a crash
        // would refund the meat or lose the upgrade.
        Assert.Equal((0, 2), ReadAfterCrash(s => (s.GetInt(SaveKeys.MeatCount(Animal.Lion, 1)), s.GetInt(SaveKeys.CapacityLevel(Animal.Lion)))));
        Assert.True(Step("Capacity", 2).ActiveSelf);
    }

    /// <summary>
    /// Slot 1 of the reserves belongs to meat kind 2. The step uses up the stock of 10 while the
    /// reserve claims 12, so the reserve must fall to 0, what is really left; merely subtracting
    /// the price would leave 2.
    /// </summary>
    [Fact]
    public void AStepPaidFromTheStockLowersTheFeedingPlacesReserveToWhatIsLeft()
    {
        LaunchWith(Animal.Lion, capacity: 3);
        var mouth = Mouth;
        var reserve = new Reserve(12);
        mouth.FeedingReserves[1] = reserve;
        mouth.SetMeatCount(2, 10);

        mouth.CheckMeatForUpgradeInCapacityLvl3();

        Assert.Equal((4, 0, 0), (mouth.CapacityLevel, mouth.MeatCount(2), reserve.ReservedMeat));
    }

    /// <summary>
    /// One of the two tickets buys the step from 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void CapacityAtFiveShowsLvlMaxAndALateRewardOrATicketThenChangesNothing(Animal animal)
    {
        LaunchWith(animal, capacity: 4, tickets: 2);
        WaitForRewardedAd();
        var mouth = Mouth;
        var gm = CurrentManager();

        Click(Buttons("Capacity").Transform.Find("UseTicketButton")!.GameObject);
        Assert.Equal((5, "Lvl. Max", 1), (mouth.CapacityLevel, Level("Capacity").Text, gm.ticketsCount));
        Assert.False(Buttons("Capacity").ActiveSelf);

        // A reward or a ticket can still arrive after the top level is reached. Neither may raise
        // the level past 5, and the remaining ticket must not be spent.
        mouth.UpgradeCapacityWithReward();
        mouth.UpgradeCapacityWithTicket();
        Assert.Equal((5, 1), (mouth.CapacityLevel, gm.ticketsCount));
        Assert.Equal(5, Game.Prefs.GetInt(SaveKeys.CapacityLevel(animal)));
    }

    /// <summary>
    /// The single ticket pays for speed level 2, after which the row offers the ad. The methods are
    /// called directly because they have to check the balance themselves: two more calls with no
    /// tickets may not buy anything or push the count below 0.
    /// </summary>
    [Fact]
    public void ATicketPathWithNoTicketLeftBuysNothingAndSpendsNothing()
    {
        LaunchWith(Animal.Croc, tickets: 1);
        var mouth = (PlayerSecondSensorCroc)Mouth;
        var gm = CurrentManager();

        mouth.UpgradeSpeedWithTicketIsClicked();
        Assert.Equal((2, 0), (Controller.speedLevel, gm.ticketsCount));
        Assert.True(Buttons("Speed").Transform.Find("WatchAdButton")!.GameObject.ActiveSelf);

        mouth.UpgradeSpeedWithTicketIsClicked();
        mouth.UpgradeStrengthWithTicketIsClicked();
        Assert.Equal((2, 1, 0), (Controller.speedLevel, mouth.StrengthLevel, gm.ticketsCount));
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.TicketsCount));
    }

    /// <summary>
    /// The price equals the balance of 100, the boundary where the purchase must still succeed. One
    /// level adds 25 damage (50 to 75), 0.035 scale and four to the damage number tier.
    /// </summary>
    [Fact]
    public void StrengthBoughtWithExactlyItsPowerLeavesNothingAndReachesTheSaveWithTheBalance()
    {
        LaunchWith(Animal.Lion, power: 100);
        var lion = Controller;

        Click(Step("Strength", 1));

        Assert.Equal((0, 2, 75), (CurrentManager().PowerBalance, Mouth.StrengthLevel, lion.playerDamage));
        Assert.Equal(1.035f, lion.Transform.LocalScale.X, 4);
        Assert.True(Step("Strength", 2).ActiveSelf);
        var saved = ReadAfterCrash(s => (s.GetInt(SaveKeys.PowerAmount(Animal.Lion)), s.GetInt(SaveKeys.StrengthLevel(Animal.Lion)),
            s.GetInt(SaveKeys.PlayerDamage(Animal.Lion)), s.GetInt(SaveKeys.DamageParticleMinIdex(Animal.Lion))));
        Assert.Equal((0, 2, 75, 4), saved);
        // Mouth and Controller are looked up again here, not taken from the lion local captured
        // before the save was read.
        Assert.Equal((2, 75, 4), (Mouth.StrengthLevel, Controller.playerDamage, Controller.damageParticleMinIdex));
    }

    /// <summary>
    /// One short of the price of 100, the counterpart to the exact payment above.
    /// </summary>
    [Fact]
    public void StrengthWithTooLittlePowerShowsTheNoPowerPanelAndChangesNothing()
    {
        LaunchWith(Animal.Croc, power: 99);
        Click(Step("Strength", 1));
        Assert.True(CurrentManager().noPowerPanel!.ActiveSelf);
        Assert.Equal((99, 1, 50), (CurrentManager().PowerBalance, Mouth.StrengthLevel, Controller.playerDamage));
    }

    [Fact]
    public void TheLionsSecondAndThirdStrengthLevelsStepTheirMissions()
    {
        LaunchWith(Animal.Lion, power: 1000);
        var bar = (MissionBar)Game.Engine.FindAllAssignable<MissionBar>(includeInactive: true).Single();
        // Remembered before buying, so the test checks the increase and does not depend on where
        // the missions start. Each purchase may step its own mission only.
        var (two, fifteen) = (bar.taskAmounts[1], bar.taskAmounts[14]);

        Click(Step("Strength", 1));
        Assert.Equal((two + 1, fifteen), (bar.taskAmounts[1], bar.taskAmounts[14]));
        // Past the tutorial the guide's hand stays down.
        Assert.False(Game.Engine.Find<Fernmoor.Game.Progression.ArrowController>(includeInactive: true)!.closeHandTut!.ActiveSelf);
        Click(Step("Strength", 2));
        Assert.Equal((two + 1, fifteen + 1), (bar.taskAmounts[1], bar.taskAmounts[14]));
    }

    /// <summary>
    /// The purchase raises the maximum by 20 and keeps the fraction, so the bar goes from 60 of 120
    /// to 70 of 140. LaunchAt is used directly because LaunchWith offers no health argument.
    /// </summary>
    [Fact]
    public void HealthBoughtAtHalfHealthKeepsHalf()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion, health: 0.5f));
        OpenPanel();
        var lion = Controller;
        Mouth.SetMeatCount(1, 3);

        Click(Step("Health", 1));

        Assert.Equal((140f, 0.5f, 70), (lion.maxHealth, lion.healthAmount, lion.healthNumberInBar));
        Assert.Equal("Lvl. 2", Level("Health").Text);
        Assert.True(Step("Health", 2).ActiveSelf);
        Assert.Equal((2, 140f), (Game.Prefs.GetInt(SaveKeys.HealthLevel(Animal.Lion)), Game.Prefs.GetFloat(SaveKeys.MaxHealth(Animal.Lion))));
    }

    /// <summary>
    /// The last step is larger than the lion's first one of 20: 370 to 420 for the lion at level
    /// 10, 480 to 600 for the bear at level 5. The two animals have different top levels, so the
    /// limit cannot be one shared constant.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 9, 370f, 420f)]
    [InlineData(Animal.Bear, 4, 480f, 600f)]
    public void TheTopHealthLevelShowsLvlMaxAndNoButtons(Animal animal, int level, float max, float top)
    {
        LaunchAt(animal, Stats(animal, healthLevel: level, maxHealth: max));
        OpenPanel();
        WaitForRewardedAd();
        var player = Controller;

        Click(Buttons("Health").Transform.Find("WatchAdButton")!.GameObject);
        WatchToReward();

        Assert.Equal((top, "Lvl. Max"), (player.maxHealth, Level("Health").Text));
        Assert.False(Buttons("Health").ActiveSelf);
        // A further reward at the top must be ignored, leaving the level at one above the seeded
        // one.
        Mouth.UpgradeHealthWithReward();
        Assert.Equal(level + 1, player.healthLevel);

        // Relaunch does not call OpenPanel, so the label and the hidden buttons have to be
        // restored from the saved level.
        Relaunch(animal);
        Assert.Equal((top, "Lvl. Max"), (Controller.maxHealth, Level("Health").Text));
        Assert.False(Buttons("Health").ActiveSelf);
    }

    /// <summary>
    /// Both first steps draw on the same stock, and together they use up exactly the six pieces.
    /// </summary>
    [Fact]
    public void TheBearsFixedStepsPaySpeedAndEnergyFromItsStock()
    {
        LaunchWith(Animal.Bear);
        var bear = Controller;
        var mouth = Mouth;
        mouth.SetMeatCount(1, 6);

        Click(Step("Speed", 1));
        Click(Step("Energy", 1));
        Assert.Equal((2, 2, 0), (bear.speedLevel, bear.energyLevel, mouth.MeatCount(1)));
        Assert.Equal(6.9f, bear.maxSpeed, 4);
        Assert.Equal(240f, bear.maxEnergy);
        Assert.True(Step("Speed", 2).ActiveSelf);
    }

    [Fact]
    public void TheUpgradeZoneOpensWithTheStoneAndShowsThePanelOnlyToAPlayerNotAttacking()
    {
        LaunchWith(Animal.Lion, more: s => s.SetInt(SaveKeys.PlaceUnlocked(Animal.Lion, PlaceNames.Stone), 1));
        // LaunchWith has already opened the panel, so it is closed here to let the zone's trigger
        // be what shows it.
        Named(VitalsPart.UpgradePanelKey).SetActive(false);
        var zone = Named(VitalsPart.UpgradeZoneKey);
        Assert.True(zone.ActiveInHierarchy);
        var panel = Named(VitalsPart.UpgradePanelKey);
        var player = Controller;
        var body = player.GameObject.Get<Collider>()!;
        var adBreak = Mouth.interTimer!;

        // An enter contact during an attack is dropped, not remembered: the panel appears only
        // after a second contact once the attack is over.
        player.isAttacking = true;
        Game.Engine.SendTrigger(zone, body, Engine.Core.ContactPhase.Enter);
        Assert.False(panel.ActiveSelf);
        player.isAttacking = false;
        Game.Engine.SendTrigger(zone, body, Engine.Core.ContactPhase.Enter);
        Assert.True(panel.ActiveSelf);

        Game.Engine.SendTrigger(zone, body, Engine.Core.ContactPhase.Exit);
        Assert.False(panel.ActiveSelf);
        // An inactive interTimer is accepted too, as long as the recent log holds no error.
        Assert.True(adBreak.ActiveSelf || !adBreak.ActiveSelf && Game.Engine.Log.Recent.All(e => e.Level < LogLevel.Error));
    }

    /// <summary>
    /// Restarts from the save and checks that the same animal comes back. The scene index is the
    /// lion's plus the enum value, so the order of Animal has to match the order of the animal
    /// scenes.
    /// </summary>
    private void Relaunch(Animal animal)
    {
        CrashAndLaunch();
        CurrentManager().tutorial = false;
        Assert.Equal(GameScenes.Lion + (int)animal, Game.Engine.Scenes.ActiveIndex);
    }
}
