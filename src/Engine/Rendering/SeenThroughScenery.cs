using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Rendering;

/// <summary>Marks the object whose models a front end still shows, faintly, while scenery stands between them and the camera.</summary>
public sealed class SeenThroughScenery : Component;
