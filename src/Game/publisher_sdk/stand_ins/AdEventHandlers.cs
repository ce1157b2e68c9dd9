namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>A set of handlers for one format's events, added and removed together.</summary>
public sealed record AdEventHandlers(
    Action<string, AdInfo>? Loaded = null,
    Action<string, AdErrorInfo>? LoadFailed = null,
    Action<string, AdErrorInfo, AdInfo>? DisplayFailed = null,
    Action<string, AdInfo>? Displayed = null,
    Action<string, AdInfo>? Hidden = null,
    Action<string, AdReward, AdInfo>? ReceivedReward = null);
