namespace Fernmoor.Game.Player;

/// <summary>The numbers in which the three player animals differ, side by side.</summary>
public sealed record PlayerTuning(float maxSpeed, float RotateToTargetSpeed, float cunsumingEnergySpeed, bool RunEffects)
{
    //                                           maxSpeed  turn  drain  dust/wind/trails
    public static readonly PlayerTuning Lion = new(5.3f,    5f,  1.5f,  true);
    public static readonly PlayerTuning Croc = new(6.1f,    4f,  1.8f,  false);
    public static readonly PlayerTuning Bear = new(6.5f,    5f,  1.8f,  true);
}
