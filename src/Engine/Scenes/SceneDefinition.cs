using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Scenes;

/// <summary>A scene: its build index, its name and the builder that lays out its objects from plain data.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<GameEngine> Build);
