/*
 * Builds the state machine that turns the controller's triggers and its IsAttacking flag into
 * clips. Walk, Run and Eat can be entered from any state, but Attack only from Run, so the charge
 * must set its Run trigger before the flag has effect. Clip events go by method name to
 * HugePreyAnimationRelay, which passes them to the controller.
 */
using Fernmoor.Engine.Animation;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The huge prey's animator, on the parameters and events of <see cref="HugePreyControllerBase"/>.</summary>
public static class HugePreyAnimators
{
    /// <summary>Walk, run, graze and the attack, which loops while "IsAttacking" holds and lands its hit halfway.</summary>
    public static AnimatorController Create(string name, float attackClip, string hit, Animal animal)
    {
        // Replaces the caller's name: the relay's other hit methods cast to
        // HugeGrazerControllerBase, which the bear's controller is not, so they would do nothing.
        if (animal == Animal.Bear) hit = nameof(HugePreyControllerBear.HitPlayer);
        var c = new AnimatorController(name + "Huge")
            .Trigger(HugePreyControllerBase.WalkTrigger)
            .Trigger(HugePreyControllerBase.RunTrigger)
            .Trigger(HugePreyControllerBase.EatTrigger)
            .Bool(HugePreyControllerBase.IsAttacking)
            .State("Walk", 1.4f)
            .State("Run", 0.8f)
            .State("Eat", 2.5f)
            .State("Attack", attackClip)
            .Default("Walk")
            .FromAny("Run", AnimatorCondition.If(HugePreyControllerBase.RunTrigger))
            .FromAny("Walk", AnimatorCondition.If(HugePreyControllerBase.WalkTrigger))
            .FromAny("Eat", AnimatorCondition.If(HugePreyControllerBase.EatTrigger))
            .Transition("Run", "Attack", AnimatorCondition.If(HugePreyControllerBase.IsAttacking))
            .Transition("Attack", "Run", AnimatorCondition.IfNot(HugePreyControllerBase.IsAttacking))
            .Event("Attack", 0.5f, hit);
        // Clears only the controller's attacking field, not the animator's flag; for a 2 s clip
        // that comes at 1.9 s, after the hit at 1 s.
        if (animal == Animal.Bear) c.Event("Attack", 0.95f, nameof(HugePreyControllerBear.RunAgain));
        return c
            .Moving(PoseCue.State("Walk", 0.45f), PoseCue.State("Run", 1.1f))
            .Pose(BodyPose.Eating, PoseCue.State("Eat"))
            .Pose(BodyPose.Attacking, PoseCue.State("Attack"));
    }
}
