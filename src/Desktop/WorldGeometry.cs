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

    /// <summary>
    /// Reads a booted engine that nothing else touches meanwhile: the meshes' geometry is built side by side, and
    /// handed to <paramref name="built"/> while the walk grid (which the navigation keeps for itself) is still
    /// being built beside it; returns once both are done.
    /// </summary>
    public static void Build(GameEngine engine, Action<WorldGeometry> built)
    {
        var navigation = engine.FindSystem<NavigationSystem>();
        var walkGrid = Task.Run(() => navigation?.Prepare());
        try
        {
            var ground = engine.Find<TerrainLook>();
            var display = engine.GetSystem<Display>();
            GroundRenderer.Geometry? groundGeometry = null;
            StaticScenery.Geometry? scenery = null;
            Parallel.Invoke(
                () => groundGeometry = GroundRenderer.Prepare(ground),
                () => scenery = StaticScenery.Prepare(display));
            built(new WorldGeometry(groundGeometry, scenery!));
        }
        finally
        {
            walkGrid.GetAwaiter().GetResult();
        }
    }
}
