/*
 * Builds the state machine that DangerControllerBase drives through its bools and attack trigger.
 * Control also runs back: the Attack clip calls the controller's HitPlayer and RunAgain by name,
 * so the fight's rhythm depends on this clip. The kind only enters the controller's name; the
 * states and transitions are the same for each.
 */
using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The dangers' animator: standing, walking, running and eating on the controller's bools, the "Attack" clip whose
/// bite raises <see cref="DangerControllerBase.HitPlayer"/> at its middle and whose end raises
/// <see cref="DangerControllerBase.RunAgain"/>, and "IsDead", which the ragdoll sets so the window lays the body down.
/// </summary>
public static class DangerAnimators
{
    public const string Idle = "Idle";
    public const string AttackState = "Attack";
    /// <summary>
    /// Event times are fractions of this length: the bite falls at 0.5 x 0.9 = 0.45 and RunAgain at
    /// 0.95 x 0.9 = 0.855, before the clip leaves for Idle. Without RunAgain, a target staying in
    /// reach would be bitten once only, as attacking would stay true.
    /// </summary>
    public const float AttackClip = 0.9f;

    public static AnimatorController Create(string kind)
    {
        const string walking = DangerControllerBase.IsWalking, running = DangerControllerBase.IsRunning, eating = DangerControllerBase.IsEating;
        // Attack returns to Idle, whose bools lead on, so a danger still set to running goes back
        // to Run. Eat ignores the walking bool, which a raider leaves on while it eats, and ends
        // only when eating goes off.
        var c = new AnimatorController(kind + "Danger")
            .Bool(walking)
            .Bool(running)
            .Bool(eating)
            .Bool(DeathRagdoll.IsDead)
            .Trigger(DangerControllerBase.AttackTrigger)
            .State(Idle, 1.5f)
            .State("Walk", 1.1f)
            .State("Run", 0.6f)
            .State("Eat", 2f)
            .State(AttackState, AttackClip, loop: false)
            .Default(Idle)
            .FromAny(AttackState, AnimatorCondition.If(DangerControllerBase.AttackTrigger))
            .Transition(AttackState, Idle, 1f)
            .Event(AttackState, 0.5f, nameof(DangerControllerBase.HitPlayer))
            .Event(AttackState, 0.95f, nameof(DangerControllerBase.RunAgain))
            .Transition(Idle, "Run", AnimatorCondition.If(running))
            .Transition(Idle, "Walk", AnimatorCondition.If(walking))
            .Transition(Idle, "Eat", AnimatorCondition.If(eating))
            .Transition("Walk", "Run", AnimatorCondition.If(running))
            .Transition("Walk", "Eat", AnimatorCondition.If(eating))
            .Transition("Walk", Idle, AnimatorCondition.IfNot(walking), AnimatorCondition.IfNot(running))
            .Transition("Run", "Walk", AnimatorCondition.IfNot(running), AnimatorCondition.If(walking))
            .Transition("Run", Idle, AnimatorCondition.IfNot(running), AnimatorCondition.IfNot(walking))
            .Transition("Eat", Idle, AnimatorCondition.IfNot(eating))
            .Moving(PoseCue.Parameter(walking, 0.55f), PoseCue.Parameter(running, 1.3f))
            .Pose(BodyPose.Eating, PoseCue.Parameter(eating))
            .Pose(BodyPose.Attacking, PoseCue.State(AttackState))
            .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
        return c;
    }
}
