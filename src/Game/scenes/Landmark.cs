namespace Fernmoor.Game.Scenes;

/// <summary>Static scenery put at an anchor, in the anchor's size and facing.</summary>
public sealed record Landmark(string Anchor, LandmarkKind Kind);
