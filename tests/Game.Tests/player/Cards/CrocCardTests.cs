/*
 * Plays the crocodile's special cards from click to reuse and checks the damage boxes they switch
 * on. A click starts the effect, which shows a glow and a draining outline; when it ends, the card
 * waits with a countdown until it can be clicked again. The tests launch the crocodile with fixed
 * reuse times, step the game to moments just before and after each change, and compare the card's
 * whole state. The tail also holds the animal while its clip plays, so its tests cover a sweep
 * that finishes and one that is cut off. The last tests cover the card pickup and the receiver
 * sensor.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Player.Cards;

public class CrocCardTests : VitalsWorld
{
    /// <summary>
    /// The cast holds only after a launch as the crocodile, so each test calls LaunchCroc before
    /// using it.
    /// </summary>
    private PlayerControllerCroc Croc => (PlayerControllerCroc)Controller;

    private void LaunchCroc(int damage = 50, int tier = 0)
    {
        LaunchAt(Animal.Croc, Stats(Animal.Croc, damage: damage, tier: tier));
        // Replaces the reuse times the scene came with, so the moments checked in the tests do not
        // depend on its values.
        Croc.reuseTimes.Clear();
        Croc.reuseTimes.AddRange([10f, 12f, 15f]);
    }

    /// <summary>
    /// Reads the four signs of a card together: ready is (true, false, false, false), running
    /// (false, true, true, false) and waiting (false, false, false, true).
    /// </summary>
    private (bool Clickable, bool Glow, bool Outline, bool Waiting) CardState(int card) =>
        (Croc.specialButtons[card].Interactable, Croc.specialCardGlows[card].ActiveSelf, Croc.goldenOutlines[card].GameObject.ActiveSelf, Croc.timerBGs[card].ActiveSelf);

    [Fact]
    public void ASpikeCardRunsItsEffectForAThirdOfTenSecondsThenCountsItsReuseDownInWholeSeconds()
    {
        LaunchCroc();
        Croc.SpecialCardSpikeIsClicked();
        Assert.Equal((false, true, true, false), CardState(0));
        Assert.True(Croc.spikeParticle!.ActiveSelf);
        Assert.Equal(Croc.Transform.Position, Croc.spikeParticle.Transform.Position);

        Game.RunSeconds(1.0);
        // The effect lasts 10 / 3 = 3.33 seconds, so after one second 1 - 1 / 3.33 = 0.7 of the
        // outline is left. The checks at 3.3 and 3.4 seconds stand on either side of its end.
        Assert.Equal(0.7f, Croc.goldenOutlines[0].FillAmount, 1);
        // The tail, used a second later, runs on its own timers.
        Croc.SpecialCardTailIsClicked();

        Game.RunSeconds(2.3);
        Assert.Equal((false, true, true, false), CardState(0));
        Game.RunSeconds(0.1);
        Assert.Equal((false, false, false, true), CardState(0));
        Assert.Equal("9", Croc.reuseTimerTexts[0].Text);
        Assert.Equal((false, true, true, false), CardState(1));

        // The wait of 10 seconds starts at 3.33 and shows whole seconds rounded down. At 12.25
        // about 1.08 is left and reads 1; at 12.35 it is 0.98, which rounds to 0 and frees the
        // card.
        Game.RunSeconds(8.85);
        Assert.False(Croc.specialButtons[0].Interactable);
        Assert.Equal("1", Croc.reuseTimerTexts[0].Text);
        Game.RunSeconds(0.1);
        Assert.Equal((true, false, false, false), CardState(0));
        Assert.False(Croc.specialButtons[1].Interactable);
    }

    [Fact]
    public void TheResetAdEndsTheWaitOnTheNextFrameAndAClickWhilePlayIsStoppedDoesNothing()
    {
        LaunchCroc();
        Croc.SpecialCardSpikeIsClicked();
        Game.RunSeconds(5.0);
        // The reset only means something while the card is waiting, so the test first makes sure
        // that the effect is over and the countdown has begun.
        Assert.True(Croc.timerBGs[0].ActiveSelf);
        WaitForRewardedAd();
        Croc.ResetReuseTimerSpikeIsClicked();
        WatchToReward();
        Game.Step();
        Assert.Equal((true, false, false, false), CardState(0));

        CurrentManager().gameIsRunning = false;
        Croc.SpecialCardTailIsClicked();
        Game.Step();
        Assert.Equal((true, false, false, false), CardState(1));
        Assert.False(Croc.enableTimerIsOn[1]);
    }

    [Fact]
    public void TheRageCardGivesTheLionsRageForTheCardsTimeAndComesBack()
    {
        LaunchCroc(damage: 200, tier: 24);
        Croc.SpecialCardRageIsClicked();
        Assert.Equal((275, 36, 39), (Croc.playerDamage, Croc.damageParticleMinIdex, Croc.damageParticleMaxIndex));
        Assert.True(Croc.rageParticle!.ActiveSelf);
        // A strength upgrade during the card outlives it, as during the lion's rage.
        Croc.UpgradeStrength();
        Game.RunSeconds(3.4);
        // Rage adds 75 damage and 12 to the particle index, and the upgrade adds 25 and 4. Taking
        // off only rage's share leaves 225 and 28; restoring the values saved at the click would
        // give 200 and 24 and lose the upgrade.
        Assert.Equal((225, 28), (Croc.playerDamage, Croc.damageParticleMinIdex));
        Assert.False(Croc.raging);
        Assert.False(Croc.rageParticle.ActiveSelf);
    }

    [Fact]
    public void TheTailSweepHoldsTheAnimalUntilItsClipEndsAndACutSweepIsPutBackWhenTheCardEnds()
    {
        LaunchCroc();
        Croc.SpecialCardTailIsClicked();
        Assert.True(Croc.stopMoving);
        Assert.False(Croc.spineAnimator!.Enabled);
        Assert.All(Croc.tailTrials, t => Assert.True(t.ActiveSelf));
        // Half the clip falls inside the sweep, where the damage box must be on. The next wait
        // brings the total to 1.1 clips, past the end event that switches everything back.
        Game.RunSeconds(PlayerAnimators.TailClip * 0.5);
        Assert.True(Croc.tailDamager!.ActiveSelf);
        Game.RunSeconds(PlayerAnimators.TailClip * 0.6);
        Assert.False(Croc.tailDamager.ActiveSelf);
        Assert.False(Croc.stopMoving);
        Assert.True(Croc.spineAnimator.Enabled);
        Assert.All(Croc.tailTrials, t => Assert.False(t.ActiveSelf));

        Croc.ResetReuseTimerTail();
        Game.RunSeconds(11.0);
        Croc.SpecialCardTailIsClicked();
        Game.RunSeconds(PlayerAnimators.TailClip * 0.5);
        // Cut off mid-sweep: the end event never comes.
        Croc.animator!.Play("Idle");
        // Without the end event, the end of the card has to do the same clean-up, or the animal
        // would stay held with its damage box on.
        Game.RunSeconds(3.0);
        Assert.False(Croc.tailDamager.ActiveSelf);
        Assert.False(Croc.stopMoving);
        Assert.True(Croc.spineAnimator.Enabled);
        Assert.All(Croc.tailTrials, t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public void ACutSweepEndingWhilePlayIsStoppedLeavesTheAnimalHeld()
    {
        LaunchCroc();
        Croc.SpecialCardTailIsClicked();
        Game.Step(3);
        Croc.animator!.Play("Idle");
        // With play stopped, the end of the card still switches the damage box off but does not
        // release the animal, so stopMoving stays set.
        CurrentManager().gameIsRunning = false;
        Game.RunSeconds(3.5);
        Assert.True(Croc.stopMoving);
        Assert.False(Croc.tailDamager!.ActiveSelf);
    }

    // ---- hit boxes ----

    private (GameObject Go, RigidBody Body) Target(string tag, Vector3 at)
    {
        var go = Game.Engine.CreateObject("Target" + tag, at);
        go.Tag = tag;
        go.Add<SphereCollider>().Radius = 0.3f;
        var body = go.Add<RigidBody>();
        // Without gravity, any velocity the body has later can only come from a hit.
        body.UseGravity = false;
        return (go, body);
    }

    /// <summary>
    /// 75 × 5 = 375 damage out of 1000 leaves a health share of 0.625. The stored damage is raised
    /// to 80 after the box is switched on; reading it at the hit would give 400 and leave 0.6.
    /// </summary>
    [Fact]
    public void TheTailDealsFiveTimesTheSavedDamageAsItWasAtSwitchOnAndPushesAlongItsForward()
    {
        LaunchCroc(damage: 75);
        var tail = Croc.tailDamager!;
        var (enemyGo, enemyBody) = Target(CardDamagerBase.EnemyTag, tail.Transform.TransformPoint(new Vector3(-1f, 0f, -0.6f)));
        var enemy = enemyGo.Add<HealthControllerEnemyCroc>();
        enemy.maxHealth = 1000f;
        var (dangerGo, dangerBody) = Target(CardDamagerBase.DangerSensorTag, tail.Transform.TransformPoint(new Vector3(1f, 0f, -0.6f)));
        var danger = dangerGo.Add<DangerSensorCroc>();
        danger.maxHealth = 1000f;
        danger.dangerRb = dangerBody;
        // A collider with the tag but nothing to hit is passed over.
        Target(CardDamagerBase.EnemyTag, tail.Transform.TransformPoint(new Vector3(0f, 0f, -0.8f)));

        tail.SetActive(true);
        Game.Engine.Prefs.SetInt(SaveKeys.PlayerDamage(Animal.Croc), 80);
        Game.Step(2);

        Assert.Equal(375, tail.Get<CrocTailDamager>()!.damage);
        Assert.Equal(0.625f, enemy.health, 3);
        Assert.Equal(0.625f, danger.health, 3);
        var push = tail.Transform.Forward * 10f;
        Assert.True(Vector3.Distance(push, enemyBody.Velocity) < 0.5f, $"enemy pushed {enemyBody.Velocity}, expected {push}");
        Assert.True(Vector3.Distance(push, dangerBody.Velocity) < 0.5f, $"danger pushed {dangerBody.Velocity}, expected {push}");
        // The third target has the enemy tag but no health component, so this check shows that
        // meeting it raised no logged error.
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level == Engine.Core.LogLevel.Error);
    }

    [Fact]
    public void TheSpikesDamageWithoutAPush()
    {
        LaunchCroc(damage: 75);
        var (enemyGo, enemyBody) = Target(CardDamagerBase.EnemyTag, Croc.Transform.Position + new Vector3(1f, 0f, 0f));
        var enemy = enemyGo.Add<HealthControllerEnemyCroc>();
        enemy.maxHealth = 1000f;
        Croc.SpecialCardSpikeIsClicked();
        Game.Step(2);
        Assert.Equal(0.625f, enemy.health, 3);
        // The spikes take the same 375 as the tail but must leave the body at rest.
        Assert.Equal(Vector3.Zero, enemyBody.Velocity);
    }

    [Fact]
    public void ACardPickupShowsForTwoSecondsThenFliesToItsSlotAndMakesTheCardOwned()
    {
        LaunchCroc();
        var croc = Manager<GameManagerCroc>();
        var go = Game.Engine.CreateObject("Pickup", new Vector3(0f, 0f, 0f));
        // The pickup is off while its target and index are set, because switching it on starts the
        // two-second show.
        go.SetActive(false);
        var slot = Game.Engine.CreateObject("Slot", new Vector3(300f, 0f, 0f));
        var pickup = go.Add<AchieveAnObject>();
        pickup.target = slot.Transform;
        pickup.index = 1;
        go.SetActive(true);

        Game.RunSeconds(1.95);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Game.RunSeconds(0.1);
        Assert.True(pickup.moving);
        var before = go.Transform.Position.X;
        Game.Step();
        // The flight covers 20 units a step, so the 300 to the slot take about 15 steps. The
        // pickup switches itself off near the slot rather than exactly on it, hence the loose
        // bound after this.
        Assert.Equal(20f, go.Transform.Position.X - before, 2);

        Game.RunSeconds(0.4);
        Assert.False(go.ActiveSelf);
        Assert.True(go.Transform.Position.X > 290f - 20f);
        Assert.True(croc.specialCards[1].ActiveSelf);
        Assert.True(Game.Prefs.HasKey(SaveKeys.SpecialCard(1)));
        // Switched on again, it starts over from where it was made.
        go.SetActive(true);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
    }

    [Theory]
    [InlineData(-0.6f, false)]
    [InlineData(-0.59f, true)]
    public void TheReceiverSensorsColliderIsOnOnlyAboveItsMinimumHeight(float height, bool on)
    {
        LaunchCroc();
        var sensor = Croc.recieverSensor!;
        // Detached from the animal, the sensor keeps the height the test gives it instead of being
        // carried along.
        sensor.Transform.SetParent(null, keepWorld: true);
        // Starts well below the limit for one step, so in the second row the collider has to be
        // switched on by the change in height. The limit itself is excluded: -0.6 is off and -0.59
        // is on.
        sensor.Transform.Position = sensor.Transform.Position with { Y = -2f };
        Game.Step();
        sensor.Transform.Position = sensor.Transform.Position with { Y = height };
        Game.Step();
        Assert.Equal(on, sensor._collider!.Enabled);
        Assert.Equal(on, sensor.crocIsVisible);
    }
}
