using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Rendering;

/// <summary>
/// What a front end needs to draw a world's ground, filled in by the world that shapes it: the height field
/// (with its water), the look of the land, each sample's surface and how much trail lies on it, and where a
/// view of the whole world looks.
/// </summary>
public sealed class TerrainLook : Component
{
    private GroundSurface[] _surfaces = [];
    private float[] _trails = [];

    public HeightField? Field { get; private set; }

    public WorldBiome Biome { get; set; }

    /// <summary>What a trail's samples show once the trail fades: the land's own open ground.</summary>
    public GroundSurface OpenSurface { get; set; } = GroundSurface.Grass;

    /// <summary>The side of the square world, for views of all of it.</summary>
    public float Size { get; set; } = 640f;

    /// <summary>Where a view of the whole world looks: the animal's start.</summary>
    public Vector3 Focus { get; set; }

    /// <summary>Sets the field and, per sample (row by row), its surface and trail weight 0..1.</summary>
    public void Describe(HeightField field, GroundSurface[] surfaces, float[] trails)
    {
        var samples = field.ResolutionX * field.ResolutionZ;
        if (surfaces.Length != samples || trails.Length != samples)
            throw new ArgumentException($"A {field.ResolutionX}x{field.ResolutionZ} field needs {samples} surfaces and trail weights, not {surfaces.Length} and {trails.Length}");
        (Field, _surfaces, _trails) = (field, surfaces, trails);
    }

    public GroundSurface SurfaceAt(int ix, int iz) => Field is { } f ? _surfaces[iz * f.ResolutionX + ix] : GroundSurface.Grass;

    public float TrailAt(int ix, int iz) => Field is { } f ? _trails[iz * f.ResolutionX + ix] : 0f;
}
