/*
 * Builds the state machine that turns the crocodile controller's bools and triggers into clips,
 * and sends two moments of the bite back as events. The controller's Attack routine sets its
 * hitting flag and fires the attack trigger; the bite then calls HitPlayerCroc and RunAgain by
 * name, and the second call permits another bite. EnemyCrocAnimationRelay has methods of the same
 * names, so renaming one means renaming both.
 */
using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Enemies;

/// <summary>The enemy crocodile's animator, on the parameters and events of <see cref="EnemyCrocController"/>.</summary>
public static class EnemyCrocAnimators
{
    /// <summary>
    /// Both bite events scale with this length: at fractions 0.5 and 0.95 they come about 0.45 and
    /// 0.855 into the clip.
    /// </summary>
    public const float BiteClip = 0.9f;

    /// <summary>Resting, walking, running, the lunge, the bite (its frame and its end raise the two events) and death.</summary>
    public static AnimatorController Create()
    {
        const string walking = EnemyCrocController.IsWalking, running = EnemyCrocController.IsRunning;
        // Homing clears running at once but walking only on arrival, so a crocodile that gives up
        // goes from Run to Walk, then to Rest. RunAgain must stay before the bite's exit at 1, or
        // hitting would remain set and block the next bite.
        return new AnimatorController("EnemyCroc")
            .Bool(walking)
            .Bool(running)
            .Trigger(EnemyCrocController.JumpAttack)
            .Trigger(EnemyCrocController.AttackTrigger)
            .Trigger(EnemyCrocController.DeadTrigger)
            .State("Rest", 2f)
            .State("Walk", 1.2f)
            .State("Run", 0.6f)
            .State("Lunge", 0.6f, loop: false)
            .State("Bite", BiteClip, loop: false)
            .State("Dead", 1f, loop: false)
            .Default("Rest")
            .FromAny("Dead", AnimatorCondition.If(EnemyCrocController.DeadTrigger))
            .FromAny("Bite", AnimatorCondition.If(EnemyCrocController.AttackTrigger))
            // A lunge never cuts a bite short, so the bite's end always clears the controller's hitting flag.
            .Transition("Rest", "Lunge", AnimatorCondition.If(EnemyCrocController.JumpAttack))
            .Transition("Walk", "Lunge", AnimatorCondition.If(EnemyCrocController.JumpAttack))
            .Transition("Run", "Lunge", AnimatorCondition.If(EnemyCrocController.JumpAttack))
            .Transition("Lunge", "Rest", 1f)
            .Transition("Bite", "Rest", 1f)
            .Event("Bite", 0.5f, nameof(EnemyCrocController.HitPlayerCroc))
            .Event("Bite", 0.95f, nameof(EnemyCrocController.RunAgain))
            .Transition("Rest", "Run", AnimatorCondition.If(running))
            .Transition("Rest", "Walk", AnimatorCondition.If(walking))
            .Transition("Walk", "Run", AnimatorCondition.If(running))
            .Transition("Walk", "Rest", AnimatorCondition.IfNot(walking))
            .Transition("Run", "Walk", AnimatorCondition.IfNot(running), AnimatorCondition.If(walking))
            .Transition("Run", "Rest", AnimatorCondition.IfNot(running), AnimatorCondition.IfNot(walking))
            .Moving(PoseCue.Parameter(walking, 0.5f), PoseCue.Parameter(running, 1.3f))
            .Pose(BodyPose.Attacking, PoseCue.State("Bite"), PoseCue.State("Lunge"))
            .Pose(BodyPose.Dead, PoseCue.State("Dead"));
    }
}
