using Fernmoor.Engine.Physics;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// A shaped world ground: the height field (with its walkable mask and water), the surface of each
/// sample, and the placed scenery. Each scene load gets its own copy of the field.
/// </summary>
public sealed class GroundModel(HeightField field, GroundSurface[] surface, float[] pathWeight, IReadOnlyList<ScatterItem> scatter)
{
    private readonly GroundSurface[] _surface = surface;
    private readonly float[] _pathWeight = pathWeight;

    /// <summary>The shaped field; treat it as read-only and hand scenes a <see cref="CopyField"/>.</summary>
    public HeightField Field { get; } = field;

    public IReadOnlyList<ScatterItem> Scatter { get; } = scatter;

    public GroundSurface SurfaceAt(int ix, int iz) => _surface[iz * Field.ResolutionX + ix];

    /// <summary>Hands the window what it draws of this ground on <paramref name="field"/>, a copy of the shaped one.</summary>
    public void DescribeTo(TerrainLook look, HeightField field) => look.Describe(field, _surface, _pathWeight);

    /// <summary>How much of a trail a sample lies on, 0..1, so its colour can fade into the ground around it.</summary>
    public float PathWeightAt(int ix, int iz) => _pathWeight[iz * Field.ResolutionX + ix];

    public HeightField CopyField()
    {
        var f = Field;
        var copy = new HeightField(f.ResolutionX, f.ResolutionZ, f.SizeX, f.SizeZ, f.Origin);
        for (var iz = 0; iz < f.ResolutionZ; iz++)
        {
            for (var ix = 0; ix < f.ResolutionX; ix++)
            {
                copy.SetHeight(ix, iz, f.GetHeight(ix, iz));
                copy.SetWalkable(ix, iz, f.IsWalkableSample(ix, iz));
            }
        }
        copy.Water.AddRange(f.Water);
        return copy;
    }
}
