/*
 * Keeps each scene under two keys, index and name, both unique. SceneManager resolves load
 * requests through Get, where null means the scene is not registered.
 */
namespace Fernmoor.Engine.Scenes;

/// <summary>The scenes a game ships, by build index and by name. Index 0 is the application's first scene.</summary>
public sealed class SceneRegistry
{
    private readonly SortedDictionary<int, SceneDefinition> _byIndex = new();
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);

    public IEnumerable<SceneDefinition> All => _byIndex.Values;

    public int Count => _byIndex.Count;

    public SceneRegistry Add(SceneDefinition scene)
    {
        // Both checks run before either write, so a refused scene leaves the two maps unchanged
        // and in step.
        if (_byIndex.TryGetValue(scene.BuildIndex, out var taken))
            throw new ArgumentException($"Build index {scene.BuildIndex} is already taken by '{taken.Name}'");
        if (_byName.ContainsKey(scene.Name))
            throw new ArgumentException($"A scene named '{scene.Name}' is already registered");
        _byIndex[scene.BuildIndex] = scene;
        _byName[scene.Name] = scene;
        return this;
    }

    public SceneRegistry Add(int buildIndex, string name, Action<Core.GameEngine> build) => Add(new SceneDefinition(buildIndex, name, build));

    public SceneDefinition? Get(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);

    public SceneDefinition? Get(string name) => _byName.GetValueOrDefault(name);

    /// <summary>
    /// The lowest registered index, which need not be 0: with 5 and then 2 added, this gives scene
    /// 2.
    /// </summary>
    public SceneDefinition? First => _byIndex.Count == 0 ? null : _byIndex.First().Value;
}
