using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game;

/// <summary>What a launch may change beyond its save folder: the developer tools, and the SDK's stand-ins (tests script them).</summary>
public sealed record GameBootOptions
{
    /// <summary>Puts the developer tools in the worlds: the SDK test panel, the log console and the frame-time label.</summary>
    public bool Dev { get; init; }

    /// <summary>The SDK's stand-ins and settings; the shipped ones when null.</summary>
    public PublisherSdkOptions? Sdk { get; init; }
}
