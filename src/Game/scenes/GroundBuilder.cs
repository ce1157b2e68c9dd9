/*
 * Builds the physical ground of a world from its layout and leaves the results on context.Built.
 * Build makes one copy of the model's height field and shares it between the ground component, the
 * collider and the terrain's look, then derives the walking bounds and water volumes from it.
 * Scatter and landmarks follow: each is drawn through one scenery kit, and those that block
 * walkers also add footprints to the terrain's NavFootprints. Hole and WaterVolume make tagged
 * trigger boxes, while WaterLevelsNear tells a landmark the water heights around it.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;


using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The first world part: the terrain with its collider, the water volumes, the scattered scenery and
/// landmarks, and the den's "Hole" delivery zone. Later parts find these on the context by key.
/// </summary>
public static class GroundBuilder
{
    public const string HoleTag = "Hole";
    public const string WaterTag = "Water";
    public const string TerrainKey = "Terrain";
    public const string SceneryKey = "Scenery";

    public static void Build(WorldContext context)
    {
        var layout = context.Layout ?? throw new InvalidOperationException($"The {context.Animal} world was built without a layout");
        var engine = context.Engine;
        var model = layout.Ground;
        // The model outlives this scene's objects, so the scene works on its own copy and changes
        // to heights or walkability don't carry over into the next load.
        var field = model.CopyField();

        var terrain = engine.CreateObject(TerrainKey);
        var ground = terrain.Add<WorldGround>();
        ground.Layout = layout;
        ground.Model = model;
        ground.Field = field;
        var collider = context.Built.Terrain = terrain.Add<TerrainCollider>();
        collider.Field = field;
        var look = terrain.Add<TerrainLook>();
        model.DescribeTo(look, field);
        (look.Biome, look.OpenSurface, look.Size) = (layout.Biome, layout.Terrain.OpenSurface, layout.Terrain.Size);
        if (layout.Anchors.TryGetValue(AnchorNames.PlayerStart, out var start)) look.Focus = start.Position;
        // Animals stop half-way up the rim hills, so the hills stand between them and the world's end.
        var inset = layout.Terrain.RimWidth * 0.5f;
        // The inset is taken off all four sides: with a rim 40 wide, a field from -200 to 200
        // gives bounds from -180 to 180.
        var bounds = terrain.Add<WalkableBounds>();
        (bounds.MinX, bounds.MaxX, bounds.MinZ, bounds.MaxZ) = (field.MinX + inset, field.MaxX - inset, field.MinZ + inset, field.MaxZ - inset);

        foreach (var area in field.Water) context.Built.WaterVolumes[area.Name] = WaterVolume(engine, area, field);

        var scenery = engine.CreateObject(SceneryKey);
        context.Built.Scenery = scenery;
        var kit = new SceneryKit(engine, scenery.Transform);
        // Trunks, big rocks, huts and houses stop every walker: the steered animal and herds at the bounds, the
        // navigation agents on the grid and at their steps.
        var solids = terrain.Add<NavFootprints>();
        foreach (var item in model.Scatter)
        {
            SceneryLooks.Scatter(kit, item, layout.Biome);
            // A radius of zero or less means the item is drawn but adds no footprint.
            if (SceneryLooks.PostRadius(item) is var radius and > 0f) solids.Add(NavFootprint.Round(new Vector2(item.Position.X, item.Position.Z), radius));
        }
        foreach (var mark in layout.Landmarks)
        {
            var a = layout.Anchor(mark.Anchor);
            foreach (var footprint in SceneryLooks.LandmarkFootprints(a, mark.Kind)) solids.Add(footprint);
            var (low, high) = WaterLevelsNear(field, a.Position, 80f);
            SceneryLooks.Landmark(kit, a, mark.Kind, layout.Biome, low, high);
        }

        if (layout.Anchors.TryGetValue(AnchorNames.DenHole, out var hole)) context.Built.Hole = Hole(engine, hole).Transform;
    }

    private static GameObject Hole(GameEngine engine, WorldAnchor anchor)
    {
        var go = engine.CreateObject(AnchorNames.DenHole, anchor.Position);
        go.Tag = HoleTag;
        var box = go.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = anchor.Size;
        box.Center = new Vector3(0f, anchor.Size.Y * 0.5f, 0f);
        return go;
    }

    private static GameObject WaterVolume(GameEngine engine, WaterArea area, HeightField field)
    {
        var floor = field.SampleHeight(area.Center.X, area.Center.Y);
        // The box hangs down from the surface and is at least 1 deep, so shallow water still has a
        // volume to enter. Level 2 over a floor at -3 gives depth 5 centred at -0.5; over a floor
        // at 1.8 it gives depth 1 centred at 1.5, with its top still at 2. The floor is sampled
        // only at the area's centre, whose Y is the world's Z.
        var depth = MathF.Max(1f, area.Level - floor);
        var go = engine.CreateObject(area.Name, new Vector3(area.Center.X, area.Level - depth * 0.5f, area.Center.Y));
        go.Tag = WaterTag;
        // Where no layer has this name, the volume keeps its default layer and is known by its tag
        // alone.
        if (engine.Layers.IndexOf(WaterTag) is var layer and >= 0) go.Layer = layer;
        var box = go.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(area.HalfSize.X * 2f, depth, area.HalfSize.Y * 2f);
        return go;
    }

    /// <summary>
    /// The reach is widened by the area's longer half side: with reach 80 and half sizes 30 and 50,
    /// water counts up to 130 from its centre. With no water that near, both levels are the height
    /// of the point itself.
    /// </summary>
    private static (float Low, float High) WaterLevelsNear(HeightField field, Vector3 at, float reach)
    {
        float low = at.Y, high = at.Y;
        var any = false;
        foreach (var w in field.Water)
        {
            if (Vector2.Distance(w.Center, new Vector2(at.X, at.Z)) > reach + MathF.Max(w.HalfSize.X, w.HalfSize.Y)) continue;
            // The first area found replaces the starting height instead of being compared with it.
            // For a point at height 10 near waters at 2 and 4 the result is 2 and 4; a plain
            // maximum would have kept 10 as the high level.
            low = any ? MathF.Min(low, w.Level) : w.Level;
            high = any ? MathF.Max(high, w.Level) : w.Level;
            any = true;
        }
        return (low, high);
    }
}
