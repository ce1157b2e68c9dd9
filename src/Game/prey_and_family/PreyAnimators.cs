using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The herd animals' animator: grazing, walking and running on the two gait flags; "IsDead" lays the body
/// down once the ragdoll takes over. A fleeing animal may still have "IsWalking" set: the faster gait shows.
/// </summary>
public static class PreyAnimators
{
    public const string IsWalking = "IsWalking";
    public const string IsRunning = "IsRunning";
    public const string IsDead = "IsDead";

    /// <summary>How fast each gait moves the legs, a full run being 1.</summary>
    public const float WalkStride = 0.55f;
    public const float RunStride = 1.3f;

    public static AnimatorController Create(string kind) =>
        new AnimatorController(kind + "Prey")
            .Bool(IsWalking)
            .Bool(IsRunning)
            .Bool(IsDead)
            .State(PreyController.EatingState, 2.4f)
            .State("Walk", 1.1f)
            .State("Run", 0.6f)
            .Default(PreyController.EatingState)
            .FromAny("Run", AnimatorCondition.If(IsRunning))
            .Transition("Run", "Walk", AnimatorCondition.IfNot(IsRunning), AnimatorCondition.If(IsWalking))
            .Transition("Run", PreyController.EatingState, AnimatorCondition.IfNot(IsRunning), AnimatorCondition.IfNot(IsWalking))
            .Transition(PreyController.EatingState, "Walk", AnimatorCondition.If(IsWalking))
            .Transition("Walk", PreyController.EatingState, AnimatorCondition.IfNot(IsWalking), AnimatorCondition.IfNot(IsRunning))
            .Moving(PoseCue.Parameter(IsWalking, WalkStride), PoseCue.Parameter(IsRunning, RunStride))
            .Pose(BodyPose.Eating, PoseCue.State(PreyController.EatingState))
            .Pose(BodyPose.Dead, PoseCue.Parameter(IsDead));
}
