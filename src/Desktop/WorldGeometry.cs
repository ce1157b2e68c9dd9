using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>
/// What a launch builds from the first scene's data while the window opens, so the first frame only uploads
/// it: the ground's and the static scenery's geometry, and the walk grid the first step would otherwise build.
/// </summary>
internal sealed class WorldGeometry
{
    private WorldGeometry(GroundRenderer.Geometry? ground, StaticScenery.Geometry scenery)
    {
        Ground = ground;
        Scenery = scenery;
    }

    public GroundRenderer.Geometry? Ground { get; }

    public StaticScenery.Geometry Scenery { get; }

    /// <summary>Reads a booted engine that nothing else touches meanwhile; the parts are built side by side.</summary>
    public static WorldGeometry Build(GameEngine engine)
    {
        var ground = engine.Find<TerrainLook>();
        var display = engine.GetSystem<Display>();
        var navigation = engine.FindSystem<NavigationSystem>();
        GroundRenderer.Geometry? groundGeometry = null;
        StaticScenery.Geometry? scenery = null;
        // Each only reads the engine, apart from the walk grid that the navigation keeps for itself.
        Parallel.Invoke(
            () => groundGeometry = GroundRenderer.Prepare(ground),
            () => scenery = StaticScenery.Prepare(display),
            () => navigation?.Prepare());
        return new WorldGeometry(groundGeometry, scenery!);
    }
}
