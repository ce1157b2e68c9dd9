using Fernmoor.Engine.Animation;
using Fernmoor.Game.Dangers;

namespace Fernmoor.Game.Enemies;

/// <summary>The throwers' animators: the hippo's and the monkey's, on <see cref="CreatureControllerBase"/> and <see cref="MonkeyControllerBase"/>.</summary>
public static class ThrowerAnimators
{
    /// <summary>Walking, running, grazing and the cast; "IsDead" lays it down.</summary>
    public static AnimatorController Hippo() => new AnimatorController("Hippo")
        .Bool(CreatureControllerBase.IsRunning).Bool(CreatureControllerBase.IsCasting).Bool(CreatureControllerBase.IsEating).Bool(DeathRagdoll.IsDead)
        .State("Walk", 1.4f).State("Run", 0.8f).State("Eat", 2.5f).State("Cast", 1f).Default("Walk")
        .Transition("Walk", "Run", AnimatorCondition.If(CreatureControllerBase.IsRunning))
        .Transition("Walk", "Eat", AnimatorCondition.If(CreatureControllerBase.IsEating))
        .Transition("Eat", "Walk", AnimatorCondition.IfNot(CreatureControllerBase.IsEating))
        .Transition("Run", "Walk", AnimatorCondition.IfNot(CreatureControllerBase.IsRunning))
        .FromAny("Cast", AnimatorCondition.If(CreatureControllerBase.IsCasting))
        .Transition("Cast", "Run", AnimatorCondition.IfNot(CreatureControllerBase.IsCasting), AnimatorCondition.If(CreatureControllerBase.IsRunning))
        .Transition("Cast", "Walk", AnimatorCondition.IfNot(CreatureControllerBase.IsCasting), AnimatorCondition.IfNot(CreatureControllerBase.IsRunning))
        .Moving(PoseCue.State("Walk", 0.4f), PoseCue.State("Run", 1f))
        .Pose(BodyPose.Eating, PoseCue.State("Eat"))
        .Pose(BodyPose.Attacking, PoseCue.State("Cast"))
        .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));

    /// <summary>Sitting, the cast (a wind-up) and the throw, whose release and end are the two clip events.</summary>
    public static AnimatorController Monkey() => new AnimatorController("Monkey")
        .Bool(CreatureControllerBase.IsCasting).Trigger(MonkeyControllerBase.ShootTrigger).Bool(DeathRagdoll.IsDead)
        .State("Sit", 2f).State("Cast", 1f).State("Throw", 0.7f, loop: false).Default("Sit")
        .Transition("Sit", "Cast", AnimatorCondition.If(CreatureControllerBase.IsCasting))
        .Transition("Cast", "Sit", AnimatorCondition.IfNot(CreatureControllerBase.IsCasting))
        .FromAny("Throw", AnimatorCondition.If(MonkeyControllerBase.ShootTrigger))
        .Transition("Throw", "Sit", 1f)
        .Event("Throw", 0.45f, nameof(MonkeyClipRelay.Shoot))
        .Event("Throw", 0.95f, nameof(MonkeyClipRelay.ShootingIsDone))
        .Pose(BodyPose.Attacking, PoseCue.State("Throw"), PoseCue.State("Cast"))
        .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
}
