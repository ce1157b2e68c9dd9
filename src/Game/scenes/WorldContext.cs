using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// Handed to every part that builds a world: the engine, which animal's world it is, the named
/// anchors of the layout, and the record of what earlier parts built, so later parts can link to it.
/// </summary>
public sealed class WorldContext(GameEngine engine, Animal animal, int buildIndex, IReadOnlyDictionary<string, WorldAnchor> anchors)
{
    public GameEngine Engine { get; } = engine;

    public Animal Animal { get; } = animal;

    public int BuildIndex { get; } = buildIndex;

    public IReadOnlyDictionary<string, WorldAnchor> Anchors { get; } = anchors;

    /// <summary>The links earlier parts built, by property.</summary>
    public WorldRecord Built { get; } = new(animal);

    /// <summary>The world's data (ground, water, scenery) when built from a layout.</summary>
    public WorldLayout? Layout { get; init; }

    public WorldAnchor Anchor(string name) =>
        Anchors.TryGetValue(name, out var a) ? a : throw new KeyNotFoundException($"The {Animal} world has no anchor '{name}'");

    public bool TryAnchor(string name, out WorldAnchor anchor) => Anchors.TryGetValue(name, out anchor!);
}
