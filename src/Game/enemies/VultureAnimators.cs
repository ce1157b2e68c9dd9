/*
 * Builds the state machine that the vulture's visit routine steers through two flags: the perch is
 * the hub, flight and eating each return to it when their flag clears, and the same flags cue the
 * body poses.
 */
using Fernmoor.Engine.Animation;
using Fernmoor.Game.Dangers;

namespace Fernmoor.Game.Enemies;

/// <summary>The vulture's animator: perched, flying (its stride, so the wings beat) and eating; "IsDead" lays it down.</summary>
public static class VultureAnimators
{
    public const string Perched = "Perched";

    public static AnimatorController Create()
    {
        const string flying = VultureController.IsFlying, eating = VultureController.IsEating;
        // Death has a pose cue but no transition, so setting its flag leaves the current state as
        // it is.
        return new AnimatorController("Vulture")
            .Bool(flying)
            .Bool(eating)
            .Bool(DeathRagdoll.IsDead)
            .State(Perched, 2f)
            .State("Fly", 0.8f)
            .State("Eat", 1.2f)
            .Default(Perched)
            .Transition(Perched, "Fly", AnimatorCondition.If(flying))
            .Transition(Perched, "Eat", AnimatorCondition.If(eating))
            .Transition("Fly", Perched, AnimatorCondition.IfNot(flying))
            .Transition("Eat", Perched, AnimatorCondition.IfNot(eating))
            .Transition("Eat", "Fly", AnimatorCondition.If(flying))
            .Moving(PoseCue.Parameter(flying, 1f))
            .Pose(BodyPose.Eating, PoseCue.Parameter(eating))
            .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
    }
}
