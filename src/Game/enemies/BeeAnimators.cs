using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Enemies;

/// <summary>The bee's animator, on the parameters and events of <see cref="BeeController"/>.</summary>
public static class BeeAnimators
{
    public const float StingClip = 1f;

    /// <summary>Flying, hanging at a point, and the sting that holds still, stings and flies on.</summary>
    public static AnimatorController Create() => new AnimatorController("Bee")
        .Bool(BeeController.IsEatingParam)
        .Bool(BeeController.IsAttackingParam)
        .State("Fly", 0.3f)
        .State("Hover", 0.3f)
        .State("Sting", StingClip)
        .Default("Fly")
        .Transition("Fly", "Hover", AnimatorCondition.If(BeeController.IsEatingParam))
        .Transition("Hover", "Fly", AnimatorCondition.IfNot(BeeController.IsEatingParam))
        .FromAny("Sting", AnimatorCondition.If(BeeController.IsAttackingParam))
        .Transition("Sting", "Fly", AnimatorCondition.IfNot(BeeController.IsAttackingParam))
        .Event("Sting", 0.2f, nameof(BeeController.StopMoving))
        .Event("Sting", 0.5f, nameof(BeeController.HitPlayer))
        .Event("Sting", 0.8f, nameof(BeeController.StartMoving))
        .Moving(PoseCue.State("Fly", 1f), PoseCue.State("Hover", 0.8f), PoseCue.State("Sting", 1f))
        .Pose(BodyPose.Attacking, PoseCue.State("Sting"));

}
