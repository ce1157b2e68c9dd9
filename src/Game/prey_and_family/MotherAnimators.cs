using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The mate's animator: each trigger ("Walk", "Wait", "Idle", "Run", "Attack", "Sleep") plays its state; "IsSwimming"
/// shows her swimming. Asleep she lies down.
/// </summary>
public static class MotherAnimators
{
    public const string IsSwimming = "IsSwimming";
    public static readonly string[] Triggers = ["Walk", "Wait", "Idle", "Run", "Attack", "Sleep"];

    public static AnimatorController Create(string kind)
    {
        var controller = new AnimatorController(kind + "Mate").Bool(IsSwimming);
        foreach (var trigger in Triggers)
            controller.Trigger(trigger).State(trigger, trigger == "Attack" ? 0.8f : 1f).FromAny(trigger, AnimatorCondition.If(trigger));
        return controller
            .Default("Idle")
            .Moving(PoseCue.State("Walk", 0.55f), PoseCue.State("Run", 1.3f))
            .Pose(BodyPose.Attacking, PoseCue.State("Attack"))
            .Pose(BodyPose.Swimming, PoseCue.Parameter(IsSwimming))
            .Pose(BodyPose.Dead, PoseCue.State("Sleep"));
    }
}
