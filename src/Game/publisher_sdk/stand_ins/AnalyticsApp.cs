namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The analytics SDK's default application object; the stand-in's carries only a name.</summary>
public sealed record AnalyticsApp(string Name);
