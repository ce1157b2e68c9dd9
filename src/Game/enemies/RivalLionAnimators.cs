using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Enemies;

/// <summary>The rival lion's animator, on the parameters and events of <see cref="EnemyController"/>.</summary>
public static class RivalLionAnimators
{
    public const float ProwlClip = 8f;
    public const float HitClip = 1.2f;

    /// <summary>Prowling (it sets the lion after the player at each loop), the hit, the unused attack.</summary>
    public static AnimatorController Create(string name) => new AnimatorController(name)
        .Trigger(EnemyController.HitTrigger)
        .Trigger(EnemyController.AttackTrigger)
        .Float(EnemyController.Magnitude)
        .State("Prowl", ProwlClip)
        .State("Hit", HitClip, loop: false)
        .State("Attack", 1f, loop: false)
        .Default("Prowl")
        .Event("Prowl", 0.95f, nameof(EnemyController.HitThePlayer))
        .FromAny("Hit", AnimatorCondition.If(EnemyController.HitTrigger))
        .FromAny("Attack", AnimatorCondition.If(EnemyController.AttackTrigger))
        .Event("Hit", 0.9f, nameof(EnemyController.LeavePlayer))
        .Transition("Hit", "Prowl", 1f)
        .Transition("Attack", "Prowl", 1f)
        .Moving(PoseCue.State("Prowl", 0.5f), PoseCue.Parameter(EnemyController.Magnitude, 1f))
        .Pose(BodyPose.Attacking, PoseCue.State("Hit"), PoseCue.State("Attack"));
}
