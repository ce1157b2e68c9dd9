namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>A video by name; the placeholder player shows the name instead of frames.</summary>
public sealed record VideoClip(string Name);
