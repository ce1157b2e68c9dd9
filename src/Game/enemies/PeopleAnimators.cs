/*
 * Builds the state graphs for four kinds of people, each call returning a new controller.
 * Parameter names come from constants on the foe classes and event names from nameof on their
 * methods, which PeopleAnimationRelay repeats as its own methods, so renaming an event method
 * means changing the relay too. The hand-to-hand and archer graphs follow bools that hold, while
 * the boss and spearman graphs wait in "Stand" for triggers. Death has no state in these graphs:
 * IsDead only selects the dead pose.
 */
using Fernmoor.Engine.Animation;
using Fernmoor.Game.Dangers;

namespace Fernmoor.Game.Enemies;

/// <summary>The people's animators: the hand-to-hand tribesmen and villagers, the archer, the village boss and the spearman.</summary>
public static class PeopleAnimators
{
    /// <summary>Walking or standing, running, the fight whose blow lands halfway; the fight holds "isRunning" too.</summary>
    public static AnimatorController HandToHand(string name, string rest)
    {
        const string fighting = ChasingFoeBase.IsFightingBool, running = CreatureControllerBase.IsRunning;
        // Fighting outranks running: with both bools on, the rest state can only go to "Fight",
        // since its way to "Run" asks for fighting off. Leaving "Fight" needs fighting off, and
        // running then picks exactly one of the two exits. The blow falls 0.5 s into the 1 s clip.
        var c = new AnimatorController(name)
            .Bool(fighting).Bool(running).Bool(DeathRagdoll.IsDead)
            .State(rest, 1.2f).State("Run", 0.6f).State("Fight", 1f).Default(rest)
            .Transition(rest, "Run", AnimatorCondition.If(running), AnimatorCondition.IfNot(fighting))
            .Transition(rest, "Fight", AnimatorCondition.If(fighting))
            .Transition("Run", "Fight", AnimatorCondition.If(fighting))
            .Transition("Run", rest, AnimatorCondition.IfNot(running))
            .Transition("Fight", "Run", AnimatorCondition.IfNot(fighting), AnimatorCondition.If(running))
            .Transition("Fight", rest, AnimatorCondition.IfNot(fighting), AnimatorCondition.IfNot(running))
            .Event("Fight", 0.5f, nameof(ChasingFoeBase.HitPlayer));
        // The rest state counts as movement only under the exact name "Walk"; with another name,
        // such as "Stand", only "Run" does.
        c = rest == "Walk" ? c.Moving(PoseCue.State(rest, 0.45f), PoseCue.State("Run", 1.1f)) : c.Moving(PoseCue.State("Run", 1.1f));
        return c.Pose(BodyPose.Attacking, PoseCue.State("Fight")).Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
    }

    /// <summary>The archer: walk, run, aim, and the shot ("shoot") that shows the next arrow and lets it go.</summary>
    public static AnimatorController Archer()
    {
        const string aiming = TribeController.IsAimingBool, running = CreatureControllerBase.IsRunning;
        // "Shot" is reached only from "Aim" and returns there at its end, so dropping the aim
        // mid-shot still plays the clip out before "Aim" leads on to "Walk" or "Run". In the 0.8 s
        // clip EnableNext comes at 0.16 s and Shoot at 0.48 s; that order puts the arrow there
        // before it is let go.
        return new AnimatorController("TribeArcher")
            .Bool(aiming).Bool(running).Trigger(TribeController.ShootTrigger).Bool(DeathRagdoll.IsDead)
            .State("Walk", 1.2f).State("Run", 0.6f).State("Aim", 1f).State("Shot", 0.8f, loop: false).Default("Walk")
            .Transition("Walk", "Run", AnimatorCondition.If(running))
            .Transition("Walk", "Aim", AnimatorCondition.If(aiming))
            .Transition("Run", "Aim", AnimatorCondition.If(aiming))
            .Transition("Run", "Walk", AnimatorCondition.IfNot(running))
            .Transition("Aim", "Run", AnimatorCondition.IfNot(aiming), AnimatorCondition.If(running))
            .Transition("Aim", "Walk", AnimatorCondition.IfNot(aiming), AnimatorCondition.IfNot(running))
            .Transition("Aim", "Shot", AnimatorCondition.If(TribeController.ShootTrigger))
            .Transition("Shot", "Aim", 1f)
            .Event("Shot", 0.2f, nameof(TribeController.EnableNext))
            .Event("Shot", 0.6f, nameof(TribeController.Shoot))
            .Moving(PoseCue.State("Walk", 0.45f), PoseCue.State("Run", 1.1f))
            .Pose(BodyPose.Attacking, PoseCue.State("Shot"))
            .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
    }

    /// <summary>The boss: the throw ("Shoot") lets the spear go and puts the next in hand; the leap ("Dodge") lands after 3 s.</summary>
    public static AnimatorController Boss()
    {
        const string shoot = VillageBossControllerLion.ShootTrigger, dodge = VillageBossControllerLion.DodgeTrigger;
        // In the 0.9 s throw the spear leaves at about 0.4 s and the next is in hand at 0.72 s.
        // Grounded sits at 0.99 of the 3 s leap, 2.97 s in, just ahead of the exit to "Stand" at
        // 1.
        return new AnimatorController("VillageBoss")
            .Trigger(shoot).Trigger(dodge).Bool(DeathRagdoll.IsDead)
            .State("Stand", 2f).State("Throw", 0.9f, loop: false).State("Leap", 3f, loop: false).Default("Stand")
            .FromAny("Throw", AnimatorCondition.If(shoot))
            .FromAny("Leap", AnimatorCondition.If(dodge))
            .Transition("Throw", "Stand", 1f)
            .Transition("Leap", "Stand", 1f)
            .Event("Throw", 0.45f, nameof(VillageBossControllerLion.ShootSpear))
            .Event("Throw", 0.8f, nameof(VillageBossControllerLion.EnableNextSpear))
            .Event("Leap", 0.99f, nameof(VillageBossControllerLion.Grounded))
            .Moving(PoseCue.State("Leap", 0.35f))
            .Pose(BodyPose.Attacking, PoseCue.State("Throw"))
            .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
    }

    /// <summary>The spearman: the grab ("grab") puts a spear in hand, the throw ("shoot") lets it go.</summary>
    public static AnimatorController Spearman()
    {
        const string grab = SpearmanControllerCroc.GrabTrigger, shoot = SpearmanControllerCroc.ShootTrigger;
        // Unlike the boss's throw, this one does not put the next spear in hand: only "Grab"
        // raises EnableNextSpear, 0.3 s in, so a grab has to come before each throw that needs a
        // new spear.
        return new AnimatorController("Spearman")
            .Trigger(grab).Trigger(shoot).Bool(DeathRagdoll.IsDead)
            .State("Stand", 2f).State("Grab", 0.6f, loop: false).State("Throw", 0.8f, loop: false).Default("Stand")
            .FromAny("Grab", AnimatorCondition.If(grab))
            .FromAny("Throw", AnimatorCondition.If(shoot))
            .Transition("Grab", "Stand", 1f)
            .Transition("Throw", "Stand", 1f)
            .Event("Grab", 0.5f, nameof(SpearmanControllerCroc.EnableNextSpear))
            .Event("Throw", 0.45f, nameof(SpearmanControllerCroc.ShootSpear))
            .Moving(PoseCue.State("Grab", 0.2f))
            .Pose(BodyPose.Attacking, PoseCue.State("Throw"))
            .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
    }
}
