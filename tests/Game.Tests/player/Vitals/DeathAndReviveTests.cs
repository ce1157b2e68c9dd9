/*
 * Follows an animal through death and the two ways back: the revive that restores it where it
 * lies, and the reset that returns it to the start for a price. Tests launch the game with chosen
 * stats and power, kill the animal by hits, then run game time or press the panels' buttons. The
 * order matters: the revive panel comes about two seconds after death, and when its ring runs out
 * the reset panel takes its place. Several tests end by reading the save as a crash would leave
 * it, which shows what had really been stored.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Vitals;

public class DeathAndReviveTests : VitalsWorld
{
    public static TheoryData<Animal> Animals => [Animal.Lion, Animal.Croc, Animal.Bear];

    /// <summary>Kills the animal from full health with a hit of all but a tenth, then a little more.</summary>
    private void Kill(PlayerControllerBase controller)
    {
        // This leaves an eighth of the health, which is survived. With a maximum of 120 that is 15
        // points, and the 4 of the next hit leave 11, or 0.092, which is under a tenth and kills.
        // The pair works only while the maximum is below 160, as above that 4 points do not bridge
        // the gap.
        controller.PlayerLoseHealth(controller.maxHealth * 0.875f);
        controller.PlayerLoseHealth(4f);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void AHitBelowATenthKillsSavesZeroAndTheRevivePanelGivesWayToTheResetPanel(Animal animal)
    {
        LaunchAt(animal, Stats(animal));
        var player = Controller;
        var gm = CurrentManager();

        player.PlayerLoseHealth(105f);
        Assert.Equal(0.125f, player.healthAmount, 4);
        Assert.Equal(15, player.healthNumberInBar);
        Assert.True(gm.gameIsRunning);

        player.PlayerLoseHealth(4f);
        // The hit leaves 11 of 120 points, yet the health must read exactly 0, as death clears the
        // remainder.
        Assert.Equal(0f, player.healthAmount);
        Assert.Equal(0, player.healthNumberInBar);
        // The bar shows the 0 its number reads: no sliver of the last hit's fill.
        Assert.Equal(0f, player.healthLineImage!.FillAmount);
        Assert.False(gm.gameIsRunning);
        // The animator may already have used up the trigger by entering its state, so either sign
        // of the death counts.
        Assert.True(player.animator!.IsTriggerSet(PlayerControllerBase.DeadTrigger) || player.animator.CurrentState == "Dead");
        Assert.False(Mouth.GameObject.ActiveSelf);
        Assert.False(player.joystickCanvas!.ActiveSelf);

        // Dead: hits and heals change nothing.
        player.PlayerLoseHealth(30f);
        player.IncreaseHealth();
        Assert.Equal(0f, player.healthAmount);

        // Checks at 1.9 and 2.1 seconds bracket the panel's delay. Those further down, at 8.5 and
        // 8.9 seconds after death, bracket the moment the ring runs out.
        Game.RunSeconds(1.9);
        Assert.False(player.revivePanel!.ActiveSelf);
        Game.RunSeconds(0.2);
        Assert.True(player.revivePanel.ActiveSelf);
        Assert.NotNull(player.fillReviveRing);
        Game.RunSeconds(3.0);
        Assert.InRange(player.reviveRingAmount, 0.4f, 0.5f);
        Game.RunSeconds(3.4);
        Assert.True(player.revivePanel.ActiveSelf);
        Assert.False(player.resetPanel!.ActiveSelf);
        Game.RunSeconds(0.4);
        Assert.False(player.revivePanel.ActiveSelf);
        Assert.True(player.resetPanel.ActiveSelf);

        Assert.Equal(0f, ReadAfterCrash(s => s.GetFloat(SaveKeys.Health(animal))));
        // Controller is looked up afresh here, where the older player variable would still show
        // the dead animal. It reads full although the save holds 0.
        Assert.Equal(1f, Controller.healthAmount);
        Assert.True(CurrentManager().gameIsRunning);
    }

    /// <summary>
    /// The cost is 100 and is taken only when the balance covers it: 150 leaves 50, exactly 100
    /// leaves 0, and 99 stays whole with no warning shown.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 150, 50, true)]
    [InlineData(Animal.Lion, 99, 99, false)]
    [InlineData(Animal.Croc, 150, 50, true)]
    [InlineData(Animal.Bear, 100, 0, true)]
    public void TheResetPanelPutsThePlayerBackAtTheStartAndTakesTheDeathCostWhenItCan(Animal animal, int power, int after, bool warned)
    {
        LaunchAt(animal, Stats(animal), power);
        var player = Controller;
        var gm = CurrentManager();
        var start = player.Transform.Position;
        player.Transform.Position = start + new System.Numerics.Vector3(6f, 0f, 4f);
        player.energyAmount = 0.02f;
        // Dying in the low-energy state makes the reset prove that it restores the halved speed as
        // well as the energy.
        player.EnterLowEnergyState();
        Kill(player);
        // Called directly to bring up the reset panel without waiting for the ring.
        player.LoseDeathCost();
        Assert.True(player.resetPanel!.ActiveSelf);
        var panel = player.resetPanel.Get<ResetPanelManagerBase>()!;
        var adBreak = Mouth.interTimer!;

        Click(player.resetPanel, "ResetButton");

        Assert.True(gm.gameIsRunning);
        Assert.Equal(after, gm.PowerBalance);
        Assert.Equal(warned, gm.powerConAnimator!.IsTriggerSet(AnimalGameManager.PowerLostTrigger));
        Assert.Equal(start, player.Transform.Position);
        Assert.Equal((1f, 1f, true), (player.healthAmount, player.energyAmount, player.HeCanRun));
        Assert.Equal(player.LevelTopSpeed, player.maxSpeed);
        Assert.True(Mouth.GameObject.ActiveSelf);
        Assert.False(panel.GameObject.ActiveSelf);
        // Either result is accepted: the ad break is showing, or the recent log holds nothing at
        // error level or above.
        Assert.True(adBreak.ActiveSelf || Game.Engine.Log.Recent.All(e => e.Level < Engine.Core.LogLevel.Error));
        Assert.Equal(after, ReadAfterCrash(s => s.GetInt(SaveKeys.PowerAmount(animal))));
        Assert.Equal(1f, Controller.healthAmount);
    }

    [Fact]
    public void RevivingByAdGivesFullHealthAndEnergyLosesTheCarriedPieceAndIsRewardedOnce()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        // An ad has to be ready before the death, because the revive button pays out through one.
        WaitForRewardedAd();
        var lion = Controller;
        var mouth = Mouth;
        var piece = Game.Engine.CreateObject("ZebraMeat");
        mouth.PickUpTheMeat(piece);
        lion.energyAmount = 0.3f;
        Kill(lion);
        Game.RunSeconds(2.1);
        Assert.True(lion.revivePanel!.ActiveSelf);

        Click(lion.revivePanel, "ReviveButton");
        WatchToReward();

        Assert.True(CurrentManager().gameIsRunning);
        Assert.Equal((1f, 1f, 120), (lion.healthAmount, lion.energyAmount, lion.healthNumberInBar));
        Assert.False(lion.revivePanel.ActiveSelf);
        Assert.False(lion.resetPanel!.ActiveSelf);
        Assert.True(piece.IsDestroyed);
        Assert.False(mouth.hasMeat);
        Assert.True(mouth.GameObject.ActiveSelf);
        Assert.True(lion.joystickCanvas!.ActiveSelf);
        // The ring was stopped: it does not bring the reset panel up later.
        Game.RunSeconds(8);
        Assert.False(lion.resetPanel.ActiveSelf);

        // The same reward reported again pays nothing more.
        lion.PlayerLoseHealth(60f);
        // The hit before this took 60 of 120 points, so a reward paid twice would lift the health
        // back from 0.5 to 1.
        Ads.GrantReward();
        Game.Step();
        Assert.Equal(0.5f, lion.healthAmount, 4);
    }

    // A death cuts short what held the animal: the eating pose of a meal, the crocodile's tail sweep whose effect ran
    // out while play was stopped. Revived, the animal answers the stick at once.
    [Theory]
    [InlineData(Animal.Croc, false)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Bear, false)]
    public void ARevivedAnimalMovesUnderTheStickWhateverHeldItWhenItDied(Animal animal, bool tailSweep)
    {
        LaunchAt(animal, Stats(animal));
        var player = Controller;
        Game.RunSeconds(1);
        if (tailSweep)
        {
            ((PlayerControllerCroc)player).SpecialCardTailIsClicked();
        }
        else
        {
            var corpse = Game.Engine.CreateObject("Corpse");
            // The first corpse tag listed for this animal makes the object count as its food. The
            // filling routine is then started directly, with no walk up to the corpse.
            corpse.Tag = PlayerSecondSensorTuning.For(animal).CorpseTags[0];
            var collider = corpse.Add<Engine.Physics.SphereCollider>();
            collider.IsTrigger = true;
            Mouth.StartRoutine(Mouth.StartFilling(1, collider));
        }
        Game.Step(5);
        // Guards the test itself: if nothing held the animal at its death, moving after the revive
        // would prove nothing.
        Assert.True(player.stopMoving, "nothing held the animal");
        Kill(player);
        // The sweep's effect runs out while the animal lies dead.
        Game.RunSeconds(4);

        // Revive is called directly, without panel or ad, since only the freed movement is under
        // test.
        player.Revive();
        var from = player.Transform.Position;
        var centre = new System.Numerics.Vector2(640f, 360f);
        Game.Pointer.Press(centre);
        Game.Step();
        Game.Pointer.MoveTo(centre + new System.Numerics.Vector2(150f, 0f));
        Game.RunSeconds(1.5);
        Game.Pointer.Release();
        Game.Step();

        Assert.True(System.Numerics.Vector3.Distance(from, player.Transform.Position) > 2f, $"the revived {animal} moved {System.Numerics.Vector3.Distance(from, player.Transform.Position):F2} units");
    }

    [Fact]
    public void ARewardArrivingAfterTheRingRanOutAlsoHidesTheResetPanel()
    {
        LaunchAt(Animal.Bear, Stats(Animal.Bear));
        var bear = Controller;
        Kill(bear);
        // Just past the 8.9 seconds at which the ring is known to have run out, so the reset panel
        // is already up when the reward comes.
        Game.RunSeconds(9.1);
        Assert.True(bear.resetPanel!.ActiveSelf);

        // The ad network reports the revive's reward only now.
        bear.Revive();

        Assert.False(bear.resetPanel.ActiveSelf);
        Assert.False(bear.revivePanel!.ActiveSelf);
        Assert.True(CurrentManager().gameIsRunning);
    }

    [Fact]
    public void DyingWhilePayingIntoAPlaceStopsTheGivingAndKeepsWhatWasPaid()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion), power: 40);
        var gm = CurrentManager();
        var mouth = Mouth;
        mouth.GivePowerToUnlock(Game.Engine.FindByName("Place" + PlaceNames.Stone, includeInactive: true)!.Transform, PlaceNames.Stone);
        Game.RunSeconds(0.5);
        var paid = gm.PaidAmounts[0];
        // Between 1 and 39 of the 40 means the payment was caught midway, neither unstarted nor
        // finished.
        Assert.InRange(paid, 1, 39);

        Kill(Controller);
        Game.RunSeconds(1);

        Assert.False(mouth.givingPower);
        Assert.Equal(paid, gm.PaidAmounts[0]);
        // The two saved numbers must add up to the 40 at the start: with 12 paid, 28 remain. Power
        // lost or counted twice in the interruption would break the sum.
        Assert.Equal((paid, 40 - paid), ReadAfterCrash(s => (s.GetInt(SaveKeys.UnlockAmount(Animal.Lion, 0)), s.GetInt(SaveKeys.PowerAmount(Animal.Lion)))));
    }

    [Fact]
    public void HealsAreTenPointsWhateverTheMaximumAndStopAtFull()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion, health: 0.5f, healthLevel: 10, maxHealth: 420f));
        var lion = Controller;
        Assert.Equal(210, lion.healthNumberInBar);

        // Ten points of 420 are about 0.024 of the bar, so 210 becomes 220.
        lion.IncreaseHealth();
        Assert.Equal(220, lion.healthNumberInBar);
        Assert.Equal(lion.healthAmount, lion.currentHealthAmount);

        lion.healthAmount = 0.99f;
        // 0.99 and 0.024 would make 1.014; the health is capped at 1, and that capped value is
        // what the store holds.
        lion.IncreaseHealth();
        Assert.Equal(1f, lion.healthAmount);
        Assert.Equal(1f, Game.Prefs.GetFloat(SaveKeys.Health(Animal.Lion)));
    }

    /// <summary>
    /// Presses a panel's button by its object name. A missing button throws with both names and a
    /// click that is refused fails the test, so no test goes on as if it had been pressed.
    /// </summary>
    private static void Click(GameObject panel, string button)
    {
        var go = panel.Transform.Find(button)?.GameObject ?? throw new InvalidOperationException($"{panel.Name} has no {button}");
        Assert.True(go.Get<Engine.UI.Button>()!.Click(), $"{button} did not click");
    }
}
