using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>What a boot may swap: the stand-ins, the settings record, where keys come from. Tests script these.</summary>
public sealed record PublisherSdkOptions
{
    /// <summary>A settings record to use instead of the shipped file (the file is then not read).</summary>
    public VorlaneSettings? Settings { get; init; }

    /// <summary>Extra assets by resource path, added to whatever the resources folder holds.</summary>
    public IReadOnlyList<(string Path, object Asset)> Assets { get; init; } = [];

    /// <summary>The resources folder; the one shipped next to the game when null and no settings are given.</summary>
    public string? ResourcesRoot { get; init; }

    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    public LocalMediationSdk? Mediation { get; init; }

    public IHeaderBiddingSdk? HeaderBidding { get; init; }

    public Func<IEventLog, Func<double>, IAttributionSdk>? Attribution { get; init; }

    public ISocialSdk? Social { get; init; }

    /// <summary>The phone platform's bridge; the desktop has none.</summary>
    public IPlatformBridge? PlatformBridge { get; init; }

    public IEventLog? EventLog { get; init; }

    /// <summary>The network status the game's reachability check reads; the system's own when null.</summary>
    public IReachability? Reachability { get; init; }

    public LocalAnalyticsSdk? Analytics { get; init; }

    public LocalAudioLogoSdk? AudioLogo { get; init; }

    public LocalStoreReview? StoreReview { get; init; }

    public LocalNotifications? Notifications { get; init; }

    /// <summary>Shows the banner strip and the audio logo in the window.</summary>
    public bool BannerStrip { get; init; } = true;

    /// <summary>Shows full-screen ads as the window's overlay; off, a test plays the player's part on the stand-in.</summary>
    public bool AdOverlay { get; init; } = true;
}
