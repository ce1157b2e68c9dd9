using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>Writes a world layout as a readable table: anchors, places, routes, water, shaping and scenery.</summary>
public sealed class LayoutBuilder(Animal animal, int buildIndex, string sceneName, WorldBiome biome)
{
    private readonly List<WorldAnchor> _anchors = new();
    private readonly List<WaterArea> _water = new();
    private readonly List<GroundPath> _paths = new();
    private readonly List<ScatterRule> _scatter = new();
    private readonly List<Landmark> _landmarks = new();
    private readonly List<TerrainFeature> _features = new();
    private readonly List<string> _places = new();

    public float BaseHeight { get; init; } = 10f;

    /// <summary>An anchor at x,z with a footprint of sx by sz (and a height of <paramref name="sy"/>).</summary>
    public LayoutBuilder Anchor(string name, float x, float z, float sx = 4f, float sz = 4f, float yaw = 0f, float sy = 3f, LandmarkKind? look = null)
    {
        _anchors.Add(new WorldAnchor(name, new Vector3(x, 0f, z), new Vector3(sx, sy, sz), yaw));
        if (look is { } k) _landmarks.Add(new Landmark(name, k));
        return this;
    }

    /// <summary>The pads of the animal's pay-in places, where its place table puts them, in place-index order.</summary>
    public LayoutBuilder Places()
    {
        foreach (var row in PlaceTable.For(animal))
        {
            _places.Add(row.Word);
            Anchor(AnchorNames.Place(row.Word), row.PadX, row.PadZ, 7f, 7f, 0f, 1f, LandmarkKind.Pad);
        }
        return this;
    }

    /// <summary>A herd's grazing area with its eating points spread around its centre.</summary>
    public LayoutBuilder Herd(int meatType, float x, float z, float size = 40f)
    {
        Anchor(AnchorNames.Herd(meatType), x, z, size, size);
        for (var i = 0; i < 4; i++)
        {
            var t = i * MathF.PI / 2f + 0.4f;
            Anchor(AnchorNames.GrazePoint(meatType, i), x + MathF.Cos(t) * size * 0.35f, z + MathF.Sin(t) * size * 0.35f, 2f, 2f);
        }
        return this;
    }

    /// <summary>A route of points walked in order; its points are named by <see cref="AnchorNames.RoutePoint"/>.</summary>
    public LayoutBuilder Route(string name, params (float X, float Z)[] points)
    {
        for (var i = 0; i < points.Length; i++) Anchor(AnchorNames.RoutePoint(name, i), points[i].X, points[i].Z, 2f, 2f);
        return this;
    }

    /// <summary>A round lake: a basin dug <paramref name="depth"/> below its water level.</summary>
    public LayoutBuilder Lake(string name, float x, float z, float rx, float rz, float depth = 3f, float? level = null)
    {
        var surface = level ?? BaseHeight - 0.8f;
        _water.Add(new WaterArea(name, new Vector2(x, z), new Vector2(rx, rz), surface, Round: true));
        _features.Add(new TerrainFeature(TerrainFeatureKind.Basin, new Vector2(x, z), new Vector2(rx, rz), BaseHeight - (surface - depth)));
        return this;
    }

    /// <summary>A river: a chain of round pools along a line, so water follows its bends.</summary>
    public LayoutBuilder River(string name, float width, float depth, params (float X, float Z)[] points)
    {
        var index = 0;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z);
            var b = new Vector2(points[i + 1].X, points[i + 1].Z);
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / (width * 0.45f)));
            for (var s = 0; s < steps; s++)
            {
                var p = Vector2.Lerp(a, b, s / (float)steps);
                Lake($"{name}{index++}", p.X, p.Y, width * 0.5f, width * 0.5f, depth);
            }
        }
        return this;
    }

    public LayoutBuilder Hill(float x, float z, float rx, float rz, float height)
    {
        _features.Add(new TerrainFeature(TerrainFeatureKind.Hill, new Vector2(x, z), new Vector2(rx, rz), height));
        return this;
    }

    public LayoutBuilder Plateau(float x, float z, float rx, float rz, float height)
    {
        _features.Add(new TerrainFeature(TerrainFeatureKind.Plateau, new Vector2(x, z), new Vector2(rx, rz), height));
        return this;
    }

    public LayoutBuilder Path(string name, float width, params (float X, float Z)[] points)
    {
        _paths.Add(new GroundPath(name, points.Select(p => new Vector2(p.X, p.Z)).ToArray(), width));
        return this;
    }

    public LayoutBuilder Scatter(ScatterKind kind, int count, int seed, float x = 0f, float z = 0f, float radius = 0f, float minScale = 0.8f, float maxScale = 1.3f)
    {
        _scatter.Add(new ScatterRule(kind, count, seed, new Vector2(x, z), radius, minScale, maxScale));
        return this;
    }

    public WorldLayout Build(float size, int resolution, int seed, float roughness, float rimHeight, GroundSurface openSurface = GroundSurface.Grass) =>
        new(animal, buildIndex, sceneName, biome,
            new TerrainSettings(size, resolution, seed, BaseHeight, roughness, rimHeight, _features.ToArray()) { OpenSurface = openSurface },
            _anchors.ToArray(), _water.ToArray(), _paths.ToArray(), _scatter.ToArray(), _landmarks.ToArray(), _places.ToArray());
}
