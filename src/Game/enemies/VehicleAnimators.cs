using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Enemies;

/// <summary>The animator of a vehicle's gate, on the triggers of <see cref="VehicleControllerBase"/>.</summary>
public static class VehicleAnimators
{
    public const string GateOpenState = "Open";

    /// <summary>Closed, or open from the open trigger to the close trigger.</summary>
    public static AnimatorController Gate(string name) => new AnimatorController(name)
        .Trigger(VehicleControllerBase.OpenTrigger).Trigger(VehicleControllerBase.CloseTrigger)
        .State("Closed", 1f).State(GateOpenState, 1f).Default("Closed")
        .FromAny(GateOpenState, AnimatorCondition.If(VehicleControllerBase.OpenTrigger))
        .FromAny("Closed", AnimatorCondition.If(VehicleControllerBase.CloseTrigger));
}
