/*
 * Checks worlds twice over: first as entries in the scene list, then as running scenes. Boot
 * starts a host on one build index, and the tests then search the engine for the ground, water,
 * scenery, hole or herd objects the build left behind. Each booted host has its own in-memory
 * preference store and is disposed when its test ends, so no saved state passes from case to case.
 * Worlds feeds the checks shared by the den worlds and the dungeons, while the other two theories
 * list only the scenes their rule covers.
 */
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.Scenes;

public class WorldSceneTests
{
    public static TheoryData<int> Worlds => new() { GameScenes.Lion, GameScenes.Croc, GameScenes.Bear, WorldLayouts.LionDungeon, WorldLayouts.CrocDungeon };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void TheSceneListNamesEachWorldAsItsLayoutDoes(int buildIndex)
    {
        // Single throws when an index is listed twice or not at all, so a duplicate entry fails
        // here before any name is compared.
        var (index, name, layout) = WorldLayouts.Scenes.Single(s => s.BuildIndex == buildIndex);
        var registered = GameScenes.CreateRegistry().Get(index);

        Assert.NotNull(registered);
        Assert.Equal(name, registered!.Name);
        // The scene list repeats the index and name that the layout itself holds, so both copies
        // must change together.
        Assert.Equal((index, name), (layout.Value.BuildIndex, layout.Value.SceneName));
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void AWorldLoadsWithItsGroundWaterAndStaticScenery(int buildIndex)
    {
        using var host = Boot(buildIndex);
        var ground = host.Find<WorldGround>();
        Assert.NotNull(ground);
        var collider = ground!.GameObject.Get<TerrainCollider>();
        // Same compares references: an equal copy would pass today but drift from the ground after
        // the first edit.
        Assert.Same(ground.Field, collider!.Field);
        // What the window draws of it comes from the engine's description, filled from the same ground.
        var look = host.Find<TerrainLook>()!;
        Assert.Same(ground.Field, look.Field);
        Assert.Equal((ground.Layout!.Biome, ground.Layout.Terrain.OpenSurface), (look.Biome, look.OpenSurface));
        Assert.Equal(ground.Model!.SurfaceAt(17, 23), look.SurfaceAt(17, 23));
        // each load gets its own field, so edits in one scene never leak into the next
        Assert.NotSame(ground.Model!.Field, ground.Field);
        var water = host.Engine.FindAllWithTag(GroundBuilder.WaterTag);
        // Both sides are sorted because the tag search promises no matching order. Repeated names
        // still count, so two ponds in the field need two objects in the scene.
        Assert.Equal(ground.Field!.Water.Select(w => w.Name).OrderBy(n => n), water.Select(w => w.Name).OrderBy(n => n));
        Assert.All(water, w => Assert.True(w.Get<BoxCollider>()!.IsTrigger));
        Assert.All(water, w => Assert.Equal(host.Engine.Layers.IndexOf(GroundBuilder.WaterTag), w.Layer));
        var shapes = host.Engine.FindByName(GroundBuilder.SceneryKey)!.GetAllInChildren<ShapeRenderer>();
        // Assert.All passes on an empty list, so this floor keeps the static check below from
        // succeeding with no scenery.
        Assert.True(shapes.Count > 20, $"only {shapes.Count} scenery shapes");
        Assert.All(shapes, s => Assert.True(s.IsStatic));
    }

    [Theory]
    [InlineData(GameScenes.Lion)]
    [InlineData(GameScenes.Croc)]
    [InlineData(GameScenes.Bear)]
    public void TheDenHasItsHoleDeliveryZone(int buildIndex)
    {
        using var host = Boot(buildIndex);
        var hole = host.Engine.FindWithTag(GroundBuilder.HoleTag);
        Assert.NotNull(hole);
        var trigger = hole!.Get<BoxCollider>();
        Assert.True(trigger!.IsTrigger);
        var den = WorldLayouts.All.Select(l => l.Value).Single(l => l.BuildIndex == buildIndex).Anchor(AnchorNames.Den);
        // The distance includes height: a hole 3 across and 4 above the anchor is 5 away, which
        // needs a den at least 5 wide in X.
        Assert.InRange(System.Numerics.Vector3.Distance(den.Position, hole.Transform.Position), 0f, den.Size.X);
        var field = host.Find<WorldGround>()!.Field!;
        // The ground is sampled under the hole itself, not at the den's anchor, so a slope between
        // the two does not count as an error.
        Assert.InRange(hole.Transform.Position.Y - field.SampleHeight(hole.Transform.Position.X, hole.Transform.Position.Z), -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(WorldLayouts.LionDungeon)]
    [InlineData(WorldLayouts.CrocDungeon)]
    public void APortalSceneBuildsNoHerdsAndLogsNothingAboutThem(int buildIndex)
    {
        using var host = Boot(buildIndex);
        // Inactive objects are searched too, so a herd manager that was built and then switched
        // off still fails.
        Assert.Empty(host.Engine.FindAllAssignable<Fernmoor.Game.PreyAndFamily.HerdManager>(includeInactive: true));
        Assert.False(host.Engine.Log.Contains("herd"), "a portal scene logged about herds");
    }

    private static EngineHost Boot(int buildIndex) =>
        EngineHost.Boot(new MemoryPreferenceStore(), GameScenes.CreateRegistry(), new EngineHostOptions { FirstScene = buildIndex });
}
