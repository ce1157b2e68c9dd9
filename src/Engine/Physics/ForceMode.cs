namespace Fernmoor.Engine.Physics;

/// <summary>How a force or torque is applied.</summary>
public enum ForceMode
{
    /// <summary>Continuous, scaled by mass and the step length.</summary>
    Force,

    /// <summary>Continuous, ignoring mass.</summary>
    Acceleration,

    /// <summary>A one-off change of momentum.</summary>
    Impulse,

    /// <summary>A one-off change of velocity, ignoring mass.</summary>
    VelocityChange,
}
