using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Scenes;

/// <summary>
/// Loads scenes from the registry. A load takes effect at the end of the frame in which it was asked
/// for (after deferred destroys), so whatever the caller writes in the same frame happens first;
/// the last request of a frame wins. An index or name the registry lacks is logged and ignored.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private SceneDefinition? _pending;

    internal SceneManager(GameEngine engine, SceneRegistry registry)
    {
        _engine = engine;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }

    public SceneDefinition? Active { get; private set; }

    public int ActiveIndex => Active?.BuildIndex ?? -1;

    public string ActiveName => Active?.Name ?? "";

    public bool LoadPending => _pending is not null;

    /// <summary>Raised after a scene has been built, created and started.</summary>
    public event Action<SceneDefinition>? SceneLoaded;

    public void Load(int buildIndex) => Queue(Registry.Get(buildIndex), $"Scene with build index {buildIndex}");

    public void Load(string name) => Queue(Registry.Get(name), $"Scene '{name}'");

    private void Queue(SceneDefinition? scene, string named)
    {
        if (scene is null)
        {
            _engine.Log.Error($"{named} is not in the build; staying in '{ActiveName}'");
            return;
        }
        _pending = scene;
    }

    /// <summary>Loads at once (host boot and tests); game code uses <see cref="Load(int)"/>.</summary>
    public void LoadNow(SceneDefinition scene)
    {
        _pending = null;
        Active = scene;
        _engine.LoadScene(scene);
        SceneLoaded?.Invoke(scene);
    }

    internal void ApplyPending()
    {
        if (_pending is null) return;
        LoadNow(_pending);
    }
}
