/*
 * Builds the guard's state machine in one chained call: parameters, states, transitions, strike
 * events and pose cues. The controller's constants name the parameters, so both sides agree on the
 * strings. A strike starts only from Idle, Walk or Run and returns to Idle when its clip ends,
 * while death can cut in from any state and is left only through the revive trigger.
 */
using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Dangers;

/// <summary>The guard's animator, on the parameters and events of <see cref="DangerFighterControllerBase"/>.</summary>
public static class GuardAnimators
{
    /// <summary>
    /// Both strikes share this length; their events are placed as fractions of it, so changing it
    /// moves them too.
    /// </summary>
    public const float StrikeClip = 0.7f;

    /// <summary>Standing, walking, running, the two strikes (their frame and end raise the guard's events), lying dead and getting up.</summary>
    public static AnimatorController Create(string kind)
    {
        // The attack, hit and dead strings name both a trigger and the state it leads to; revive
        // is a trigger only and leads back to Idle.
        const string walking = DangerFighterControllerBase.IsWalking, running = DangerFighterControllerBase.IsRunning;
        const string attack = DangerFighterControllerBase.AttackTrigger, hit = DangerFighterControllerBase.HitTrigger;
        const string dead = DangerFighterControllerBase.DeadTrigger, revive = DangerFighterControllerBase.ReviveTrigger;
        // Running outranks walking: with both on, Walk goes to Run, and Run is not left for Walk
        // or Idle until running is off.
        var c = new AnimatorController(kind + "Guard")
            .Bool(walking)
            .Bool(running)
            .Trigger(attack)
            .Trigger(hit)
            .Trigger(dead)
            .Trigger(revive)
            .State("Idle", 1.5f)
            .State("Walk", 1.1f)
            .State("Run", 0.6f)
            .State(attack, StrikeClip, loop: false)
            .State(hit, StrikeClip, loop: false)
            .State(dead, 1f, loop: false)
            .Default("Idle")
            .FromAny(dead, AnimatorCondition.If(dead))
            .Transition(dead, "Idle", AnimatorCondition.If(revive))
            .Transition("Idle", attack, AnimatorCondition.If(attack))
            .Transition("Walk", attack, AnimatorCondition.If(attack))
            .Transition("Run", attack, AnimatorCondition.If(attack))
            .Transition("Idle", hit, AnimatorCondition.If(hit))
            .Transition("Walk", hit, AnimatorCondition.If(hit))
            .Transition("Run", hit, AnimatorCondition.If(hit))
            .Transition(attack, "Idle", 1f)
            .Transition(hit, "Idle", 1f)
            .Transition("Idle", "Run", AnimatorCondition.If(running))
            .Transition("Idle", "Walk", AnimatorCondition.If(walking))
            .Transition("Walk", "Run", AnimatorCondition.If(running))
            .Transition("Walk", "Idle", AnimatorCondition.IfNot(walking), AnimatorCondition.IfNot(running))
            .Transition("Run", "Walk", AnimatorCondition.IfNot(running), AnimatorCondition.If(walking))
            .Transition("Run", "Idle", AnimatorCondition.IfNot(running), AnimatorCondition.IfNot(walking));
        // With a 0.7 s clip the bite lands at 0.35 s and the end is told at about 0.67 s, before
        // the exit to Idle at 1.
        foreach (var strike in new[] { attack, hit })
            c.Event(strike, 0.5f, nameof(DangerFighterControllerBase.HitDangerTarget))
             .Event(strike, 0.95f, nameof(DangerFighterControllerBase.HittingIsDone));
        return c.Moving(PoseCue.Parameter(walking, 0.5f), PoseCue.Parameter(running, 1.3f))
            .Pose(BodyPose.Attacking, PoseCue.State(attack), PoseCue.State(hit))
            .Pose(BodyPose.Dead, PoseCue.State(dead));
    }
}
