using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// One animal world as plain data: the ground's shape, water, trails, scenery, landmarks and the
/// named anchors that every part of the world places its objects at. Anchors are written on x,z;
/// <see cref="Anchors"/> stands them on the shaped ground. The shaped ground is made once per layout.
/// </summary>
public sealed class WorldLayout
{
    private readonly Lazy<GroundModel> _ground;
    private readonly Lazy<IReadOnlyDictionary<string, WorldAnchor>> _anchors;

    public WorldLayout(
        Animal animal,
        int buildIndex,
        string sceneName,
        WorldBiome biome,
        TerrainSettings terrain,
        IReadOnlyList<WorldAnchor> anchorTable,
        IReadOnlyList<WaterArea> water,
        IReadOnlyList<GroundPath> paths,
        IReadOnlyList<ScatterRule> scatter,
        IReadOnlyList<Landmark> landmarks,
        IReadOnlyList<string> placeOrder)
    {
        Animal = animal;
        BuildIndex = buildIndex;
        SceneName = sceneName;
        Biome = biome;
        Terrain = terrain;
        AnchorTable = anchorTable;
        Water = water;
        Paths = paths;
        Scatter = scatter;
        Landmarks = landmarks;
        PlaceOrder = placeOrder;
        var duplicate = anchorTable.GroupBy(a => a.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"The {sceneName} layout names anchor '{duplicate.Key}' twice");
        _ground = new Lazy<GroundModel>(() => TerrainShaper.Shape(this));
        _anchors = new Lazy<IReadOnlyDictionary<string, WorldAnchor>>(StandAnchors);
    }

    public Animal Animal { get; }

    public int BuildIndex { get; }

    public string SceneName { get; }

    public WorldBiome Biome { get; }

    public TerrainSettings Terrain { get; }

    /// <summary>The anchors as written: x,z on the map, y an offset above the ground.</summary>
    public IReadOnlyList<WorldAnchor> AnchorTable { get; }

    public IReadOnlyList<WaterArea> Water { get; }

    public IReadOnlyList<GroundPath> Paths { get; }

    public IReadOnlyList<ScatterRule> Scatter { get; }

    public IReadOnlyList<Landmark> Landmarks { get; }

    /// <summary>The pay-in place words in place-index order.</summary>
    public IReadOnlyList<string> PlaceOrder { get; }

    public GroundModel Ground => _ground.Value;

    /// <summary>Every anchor by name, standing on the shaped ground.</summary>
    public IReadOnlyDictionary<string, WorldAnchor> Anchors => _anchors.Value;

    public WorldAnchor Anchor(string name) =>
        Anchors.TryGetValue(name, out var a) ? a : throw new KeyNotFoundException($"The {SceneName} layout has no anchor '{name}'");

    private Dictionary<string, WorldAnchor> StandAnchors()
    {
        var field = Ground.Field;
        var stood = new Dictionary<string, WorldAnchor>(StringComparer.Ordinal);
        foreach (var a in AnchorTable)
        {
            var ground = field.SampleHeight(a.Position.X, a.Position.Z);
            stood[a.Name] = a with { Position = new Vector3(a.Position.X, ground + a.Position.Y, a.Position.Z) };
        }
        return stood;
    }
}
