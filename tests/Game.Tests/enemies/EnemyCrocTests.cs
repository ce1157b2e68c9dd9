/*
 * Checks the crocodile's stalk, attack, bite, triggers and death in the launched lion's world.
 * Tests that drive it by hand get it from Croc, which swaps in an animator controller without
 * states, so the test itself calls WalkToPlayer, AttackPlayer, RunAgain or HitPlayerCroc. PlayerAt
 * sets the distance and runs one frame, so the asserts after it see what the crocodile decided in
 * that frame. The last test keeps the crocodile's own controller and lets its clips deliver the
 * bites.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Dangers;

namespace Fernmoor.Game.Tests.Enemies;

public class EnemyCrocTests : DangerWorld
{
    /// <summary>
    /// Croc copies this into remainTargetDistance, so the lunge and bite limits rest on 3 units
    /// whatever value the stage holds.
    /// </summary>
    private const float Reach = 3f;

    /// <summary>The lion's crocodile with its stage switched on, moved beside the player with its home there too; clip events are the test's.</summary>
    private EnemyCrocController Croc(float away)
    {
        LaunchAt(Animal.Lion);
        // Inactive objects must be searched because the crocodile's stage is switched on just
        // after this. Single also fails the test if the world holds no crocodile or several.
        var croc = Game.Engine.FindAllAssignable<EnemyCrocController>(includeInactive: true).Single();
        CurrentManager().hugePreysT[0].GameObject.SetActive(true);
        croc.remainTargetDistance = Reach;
        // Parameters are declared without states or transitions, so a trigger stays set until a
        // test resets it and no clip calls the attack methods.
        croc.animator!.Controller = new AnimatorController("TestCroc")
            .Bool(EnemyCrocController.IsWalking).Bool(EnemyCrocController.IsRunning)
            .Trigger(EnemyCrocController.JumpAttack).Trigger(EnemyCrocController.AttackTrigger).Trigger(EnemyCrocController.DeadTrigger);
        Game.Step();
        PlayerAt(croc, away);
        return croc;
    }

    /// <summary>
    /// The offset runs along -X at the container's own height, so the straight distance equals
    /// away. The step gives the crocodile one frame to react before the caller asserts.
    /// </summary>
    private void PlayerAt(EnemyCrocController croc, float away)
    {
        PlayerRoot.Position = croc.crocContainer!.Position - new Vector3(away, 0f, 0f);
        Game.Step();
    }

    [Fact]
    public void TheStalkWalksAtOneLungesWithinReachAndOpensTheCloseTriggerBeyondThirteenItGoesHome()
    {
        // 12 lies inside the give-up distance of 13 and outside the reach of 3, so the first frame
        // shows plain walking with the close trigger still shut.
        var croc = Croc(12f);
        croc.WalkToPlayer();
        Game.Step();
        Assert.Equal(1f, croc.agent!.Speed);
        Assert.True(croc.agent.Enabled);
        Assert.True(croc.animator!.GetBool(EnemyCrocController.IsWalking));
        Assert.False(croc.detectorCollider!.Enabled);
        // Exactly 3 is enough for the lunge, while a bite needs less than 3.
        PlayerAt(croc, Reach);
        Assert.True(croc.animator.IsTriggerSet(EnemyCrocController.JumpAttack));
        Assert.True(croc.detectorCollider.Enabled);

        // A second stalk starts from 8, within the limit, so the move to 14 is what sends the
        // crocodile home.
        PlayerAt(croc, 8f);
        croc.WalkToPlayer();
        Game.Step();
        PlayerAt(croc, 14f);
        // Out of the big trigger before it is armed again at home.
        PlayerRoot.Position += new Vector3(-30f, 0f, 0f);
        // Warping replaces the walk back. The two frames let the crocodile find itself at home,
        // stop, and arm the big trigger in place of the close one.
        croc.agent.Warp(croc.crocHome!.Position);
        Game.Step(2);
        Assert.False(croc.animator.GetBool(EnemyCrocController.IsWalking));
        Assert.False(croc.agent.Enabled);
        Assert.True(croc.bigDetector!.Enabled);
        Assert.False(croc.detectorCollider.Enabled);
    }

    [Fact]
    public void TheAttackRunsAtThreeBitesOnceUntilRunAgainAndLeavesBeyondEightOrWhenPlayStops()
    {
        // 6 is near enough to keep attacking, the limit being 8, but too far to bite, so attacking
        // holds while hitting does not.
        var croc = Croc(6f);
        croc.AttackPlayer();
        Game.Step();
        Assert.Equal(3f, croc.agent!.Speed);
        // Held in place, so it does not run into the lion's own contact, which would start a new stalk.
        croc.agent.Enabled = false;
        Assert.True(croc.healthCanvas!.ActiveSelf);
        Assert.True(croc.attacking);
        Assert.False(croc.hitting);
        PlayerAt(croc, 2f);
        Assert.True(croc.hitting);
        Assert.True(croc.animator!.IsTriggerSet(EnemyCrocController.AttackTrigger));
        // Nothing in the test controller consumes the trigger, so it is cleared by hand. If it
        // were set again during the next three frames, hitting would have failed to hold back a
        // second bite.
        croc.animator.ResetTrigger(EnemyCrocController.AttackTrigger);
        Game.Step(3);
        Assert.False(croc.animator.IsTriggerSet(EnemyCrocController.AttackTrigger));
        croc.RunAgain();
        Game.Step();
        Assert.True(croc.animator.IsTriggerSet(EnemyCrocController.AttackTrigger));

        PlayerAt(croc, 9f);
        Assert.False(croc.attacking);
        Assert.False(croc.hitting);
        Assert.False(croc.animator.GetBool(EnemyCrocController.IsRunning));

        PlayerAt(croc, 6f);
        croc.AttackPlayer();
        Game.Step();
        Assert.True(croc.attacking);
        // The player is still at 6, so the stopped game, not the distance, has to end this attack.
        CurrentManager().gameIsRunning = false;
        Game.Step();
        Assert.False(croc.attacking);
    }

    /// <summary>
    /// The columns are distance, dead and whether the bite lands. With a reach of 3, 2.5 lands and
    /// 3 itself misses; the last row repeats 2.5 with a dead crocodile.
    /// </summary>
    public static TheoryData<float, bool, bool> Bites => new()
    {
        { 2.5f, false, true },
        { Reach, false, false },
        { 4f, false, false },
        { 2.5f, true, false },
    };

    [Theory]
    [MemberData(nameof(Bites))]
    public void ABiteLandsOnlyStrictlyWithinReachOnALivingCrocAndCostsThirty(float away, bool dead, bool lands)
    {
        var croc = Croc(away);
        croc.isDead = dead;
        // The frame run inside Croc may have shifted either body, so the distance is set again
        // with no step before the bite. The row at exactly 3 would not survive a small drift.
        PlayerRoot.Position = croc.crocContainer!.Position - new Vector3(away, 0f, 0f);
        croc.Transform.Rotation = MathX.LookRotation(-Vector3.UnitX);
        var health = Controller.healthAmount;
        croc.HitPlayerCroc();
        // healthAmount is a fraction of maxHealth, so 30 points are divided by it; with a maximum
        // of 100 the fraction would fall by 0.3.
        Assert.Equal(lands ? health - 30f / Controller.maxHealth : health, Controller.healthAmount, 4);
        // The player stands on the -X side, so a negative X knock pushes it away from the
        // crocodile.
        Assert.Equal(lands, Controller.knockVelocity.X < 0f);
    }

    [Fact]
    public void TheBigTriggerFiresOnceAndIsArmedAgainOnlyAtHome()
    {
        var croc = Croc(30f);
        Assert.True(croc.bigDetector!.Enabled);
        PlayerAt(croc, 8f);
        Game.Step();
        Assert.False(croc.bigDetector.Enabled);
        Game.Step();
        Assert.True(croc.agent!.Enabled);
        Assert.False(croc.bigDetector.Enabled);
        // The player has to leave before the crocodile gets home, or the newly armed trigger could
        // fire again and the last assert would fail.
        PlayerAt(croc, 40f);
        croc.GoToHome();
        croc.agent.Warp(croc.crocHome!.Position);
        Game.Step(2);
        Assert.True(croc.bigDetector.Enabled);
    }

    [Fact]
    public void TheLionsHitBoxKillsItThroughCrocIsDead()
    {
        var croc = Croc(6f);
        var box = croc.GameObject.GetInChildren<DangerSensorBase>()!;
        croc.AttackPlayer();
        Game.Step();
        box.DangerTakesDamage(PlayerRoot, 1000f, false);
        // No frame runs between the damage and these asserts, so the death has to take effect
        // inside the call. The object itself is gone two frames later.
        Assert.True(croc.isDead);
        Assert.False(croc.agent!.Enabled);
        Assert.False(croc.detectorCollider!.Enabled);
        Assert.False(croc.healthCanvas!.ActiveSelf);
        Assert.True(croc.animator!.IsTriggerSet(EnemyCrocController.DeadTrigger));
        Game.Step(2);
        Assert.True(croc.IsDestroyed);
    }

    [Fact]
    public void WithItsOwnClipsTheBitesLandThirtyEachAndTheBitesEndLetsTheNextOneCome()
    {
        // A full bar of 1000 holds 33 bites of 30, so the loss is not cut short by an empty bar,
        // which would spoil the multiple checked at the end.
        LaunchAt(Animal.Lion, Stats(Animal.Lion, maxHealth: 1000f));
        var croc = Game.Engine.FindAllAssignable<EnemyCrocController>(includeInactive: true).Single();
        CurrentManager().hugePreysT[0].GameObject.SetActive(true);
        Game.Step();
        PlayerRoot.Position = croc.Transform.Position - new Vector3(2f, 0f, 0f);
        croc.AttackPlayer();
        Game.Step();
        croc.agent!.Enabled = false;
        var before = Controller.healthAmount * Controller.maxHealth;
        Game.RunSeconds(3.0);
        var lost = before - Controller.healthAmount * Controller.maxHealth;
        Assert.True(lost >= 60f, $"lost {lost}");
        // Rounding to the nearest multiple of 30 must give the loss back: 90 stays 90, but 70
        // would become 60 and fail.
        Assert.Equal(MathF.Round(lost / 30f) * 30f, lost, 1);
    }
}
