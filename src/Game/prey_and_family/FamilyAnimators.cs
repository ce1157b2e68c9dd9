using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The young's animators. A cub's triggers ("Run", "Idle", "Walk", "Eat") play their states; the eating clip loops,
/// and each loop calls <c>CheckGrowing</c> (a meal) and after it <c>CheckMeatAmount</c> (is there more). A grown
/// child's bools ("IsWalking", "IsRunning", "IsEating", "IsSwimming") and triggers ("Attack", "AttackFish") show
/// its hunt; its swimming clip calls <c>ExplodeWater</c> once a loop.
/// </summary>
public static class FamilyAnimators
{
    public const float EatClip = 2f;
    public const float MealAt = 0.5f;
    public const float MoreFoodAt = 0.9f;

    public const string IsWalking = "IsWalking", IsRunning = "IsRunning", IsEating = "IsEating", IsSwimming = "IsSwimming";
    public const string Attack = "Attack", AttackFish = "AttackFish";

    public static AnimatorController Cub(string kind)
    {
        var controller = new AnimatorController(kind + "Cub");
        foreach (var trigger in (string[])[ChildControllerBase.Run, ChildControllerBase.Idle, ChildControllerBase.Walk, ChildControllerBase.Eat])
            controller.Trigger(trigger).State(trigger, trigger == ChildControllerBase.Eat ? EatClip : 1f).FromAny(trigger, AnimatorCondition.If(trigger));
        return controller
            .Event(ChildControllerBase.Eat, MealAt, nameof(ChildControllerBase.CheckGrowing))
            .Event(ChildControllerBase.Eat, MoreFoodAt, nameof(ChildControllerBase.CheckMeatAmount))
            .Default(ChildControllerBase.Idle)
            .Moving(PoseCue.State(ChildControllerBase.Walk, 0.4f), PoseCue.State(ChildControllerBase.Run, 1.1f))
            .Pose(BodyPose.Eating, PoseCue.State(ChildControllerBase.Eat));
    }

    public static AnimatorController Grown(string kind) =>
        new AnimatorController(kind + "Grown")
            .Bool(IsWalking).Bool(IsRunning).Bool(IsEating).Bool(IsSwimming)
            .Trigger(Attack).Trigger(AttackFish)
            .State("Idle", 1f)
            .State("Attack", 0.8f).State("Swim", 1f)
            .Default("Idle")
            .Transition("Idle", "Swim", AnimatorCondition.If(IsSwimming))
            .Transition("Swim", "Idle", AnimatorCondition.IfNot(IsSwimming))
            .Event("Swim", 0.5f, "ExplodeWater")
            .FromAny("Attack", AnimatorCondition.If(Attack))
            .FromAny("Attack", AnimatorCondition.If(AttackFish))
            .Transition("Attack", "Idle", 1f)
            .Moving(PoseCue.Parameter(IsWalking, 0.55f), PoseCue.Parameter(IsRunning, 1.3f))
            .Pose(BodyPose.Eating, PoseCue.Parameter(IsEating))
            .Pose(BodyPose.Swimming, PoseCue.Parameter(IsSwimming))
            .Pose(BodyPose.Attacking, PoseCue.State("Attack"));
}
