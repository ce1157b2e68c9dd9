using Fernmoor.Engine.Animation;
using Fernmoor.Game.Dangers;

namespace Fernmoor.Game.Enemies;

/// <summary>The hunterman's animator, on the parameters and events of <see cref="HuntermanBase"/>.</summary>
public static class HuntermanAnimators
{
    /// <summary>One shot a clip: the pace of the unused aiming routine's interval, so a full bar lasts some ten seconds.</summary>
    public const float ShootClip = 1.8f;
    public const float ShotAt = 0.45f;
    public const float WalkClip = 1f;

    /// <summary>The patrol walk with a footfall event for each foot, and the shooting loop whose shot frame fires.</summary>
    public static AnimatorController Create() => new AnimatorController("Hunterman")
        .Bool(HuntermanBase.ShootingBool)
        .Bool(DeathRagdoll.IsDead)
        .State("Walk", WalkClip)
        .State("Shooting", ShootClip)
        .Default("Walk")
        .Transition("Walk", "Shooting", AnimatorCondition.If(HuntermanBase.ShootingBool))
        .Transition("Shooting", "Walk", AnimatorCondition.IfNot(HuntermanBase.ShootingBool))
        .Event("Walk", 0.25f, nameof(HuntermanBase.LeftFootPrint))
        .Event("Walk", 0.75f, nameof(HuntermanBase.RightFootPrint))
        .Event("Shooting", ShotAt, nameof(HuntermanBase.Shoot))
        .Moving(PoseCue.State("Walk", 0.5f))
        .Pose(BodyPose.Attacking, PoseCue.State("Shooting"))
        .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
}
