using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The herd animals' animator: grazing, walking and running on the two gait flags; "IsDead" lays the body
/// down once the ragdoll takes over.
/// </summary>
public static class PreyAnimators
{
    public const string IsWalking = "IsWalking";
    public const string IsRunning = "IsRunning";
    public const string IsDead = "IsDead";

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
            .Transition("Walk", PreyController.EatingState, AnimatorCondition.IfNot(IsWalking), AnimatorCondition.IfNot(IsRunning));
}
