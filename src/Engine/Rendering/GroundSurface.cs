namespace Fernmoor.Engine.Rendering;

/// <summary>What the ground is made of at a sample, for its colour; slope and height tint it further.</summary>
public enum GroundSurface : byte
{
    Grass,
    Path,
    Sand,
    Mud,
    Rock,
    Floor,
}
