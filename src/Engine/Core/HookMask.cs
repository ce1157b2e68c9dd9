namespace Fernmoor.Engine.Core;

/// <summary>Which per-step hooks a component type overrides, so the loop only visits those.</summary>
[Flags]
public enum HookMask
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
    Trigger = 8,
    Collision = 16,
    Pause = 32,

    /// <summary>Overrides the trigger's stay hook: only such listeners cost a delivery per step.</summary>
    TriggerStay = 64,
}
