/*
 * Builds two state machines: a chest that its two triggers flip between shut and open, and a
 * crawler driven by the bools and triggers its controller sets. The CrawlerForm passed to Create
 * supplies the bite trigger's name and decides whether a dying state is added. Control also runs
 * back: the Bite clip's events call the controller, whose FightFrame does nothing after a bite
 * starts until AttackIsDone clears isAttacking.
 */
using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Enemies;

/// <summary>The crawlers' animators: the crawler itself on <see cref="CrawlerControllerBase"/>, and the chest of its nest.</summary>
public static class CrawlerAnimators
{
    /// <summary>
    /// With the events at 0.5 and 0.95 of the clip, the hit lands at 0.4 s and the end at 0.76 s.
    /// </summary>
    public const float BiteClip = 0.8f;

    /// <summary>The nest's chest: shut, or open between its open and close triggers.</summary>
    public static AnimatorController Chest() => new AnimatorController("CrawlerChest")
        .Trigger(CrawlerChestBase.OpenTrigger)
        .Trigger(CrawlerChestBase.CloseTrigger)
        .State("Shut", 1f)
        .State("Open", 1f)
        .Default("Shut")
        .Transition("Shut", "Open", AnimatorCondition.If(CrawlerChestBase.OpenTrigger))
        .Transition("Open", "Shut", AnimatorCondition.If(CrawlerChestBase.CloseTrigger))
        .Pose(BodyPose.Attacking, PoseCue.State("Open"));

    /// <summary>Waiting, running, the cast, the bite (its hit halfway, its end just before it stops) and, for kings, dying.</summary>
    public static AnimatorController Create(string model, CrawlerForm form)
    {
        const string running = CreatureControllerBase.IsRunning, casting = CreatureControllerBase.IsCasting;
        // The bite trigger must be the form's own, since CastFrame fires form.Bite by name. The
        // two ways out of Cast differ only in the running bool, so exactly one holds once casting
        // is off.
        var c = new AnimatorController(model + form.Kind)
            .Bool(running)
            .Bool(casting)
            .Trigger(form.Bite)
            .State("Idle", 1.5f)
            .State("Run", 0.5f)
            .State("Cast", 0.8f)
            .State("Bite", BiteClip, loop: false)
            .Default("Idle")
            .FromAny("Bite", AnimatorCondition.If(form.Bite))
            .Transition("Bite", "Idle", 1f)
            .Transition("Idle", "Cast", AnimatorCondition.If(casting))
            .Transition("Run", "Cast", AnimatorCondition.If(casting))
            .Transition("Idle", "Run", AnimatorCondition.If(running))
            .Transition("Run", "Idle", AnimatorCondition.IfNot(running))
            .Transition("Cast", "Run", AnimatorCondition.IfNot(casting), AnimatorCondition.If(running))
            .Transition("Cast", "Idle", AnimatorCondition.IfNot(casting), AnimatorCondition.IfNot(running))
            .Event("Bite", 0.5f, nameof(CrawlerControllerBase.HitPlayer))
            .Event("Bite", 0.95f, nameof(CrawlerControllerBase.AttackIsDone))
            .Moving(PoseCue.State("Run", 1f))
            .Pose(BodyPose.Attacking, PoseCue.State("Bite"), PoseCue.State("Cast"));
        // Only a king stays visible after death, so only it needs this state; OnDeath switches the
        // other kinds' objects off.
        if (form.Kind == CrawlerKind.King)
            c.Trigger(CrawlerControllerBase.DieTrigger)
                .State("Dead", 1f, loop: false)
                .FromAny("Dead", AnimatorCondition.If(CrawlerControllerBase.DieTrigger))
                .Pose(BodyPose.Dead, PoseCue.State("Dead"));
        return c;
    }
}
