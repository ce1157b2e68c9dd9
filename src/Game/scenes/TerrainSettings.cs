using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The shape of a world's ground: a square of <see cref="Size"/> units centred on the origin sampled
/// <see cref="Resolution"/> times per side, rolling noise of <see cref="Roughness"/> units over
/// <see cref="BaseHeight"/>, a rim of hills <see cref="RimHeight"/> high along the edges that keeps
/// walkers in, and the shaping strokes in order.
/// </summary>
public sealed record TerrainSettings(
    float Size,
    int Resolution,
    int Seed,
    float BaseHeight,
    float Roughness,
    float RimHeight,
    IReadOnlyList<TerrainFeature> Features)
{
    /// <summary>Slopes steeper than this (rise over run) are not walkable.</summary>
    public float MaxWalkableSlope { get; init; } = 1.0f;

    /// <summary>The surface of the open ground between paths and water.</summary>
    public GroundSurface OpenSurface { get; init; } = GroundSurface.Grass;

    public float HalfSize => Size / 2f;

    /// <summary>How far in from the edge the rim rises.</summary>
    public float RimWidth => MathF.Min(45f, Size * 0.12f);
}
