/*
 * Checks how VorlaneSettings finds its record among JSON files under a resources root and how the
 * rest of the SDK acts on the result. BootOn writes the given files into a temporary root and
 * boots a harness that has to search it, which covers missing, doubled, broken and misplaced
 * records. The remaining tests read the shipped record, change a loaded one in place, or query
 * AdSettings without booting anything.
 */
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Tests.PublisherSdk;

public sealed class SettingsTests : IDisposable
{
    private const string ErrorLine = "Found 0 or multiple VorlaneSettingss in Resources folder. There should only be one.";

    private readonly string _root = Directory.CreateTempSubdirectory("fernmoor-res-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// The options carry no Settings object, and the harness does not add its own to options it is
    /// given, so the SDK must search ResourcesRoot. Paths are relative to that root; with no files
    /// it stays empty.
    /// </summary>
    private SdkHarness BootOn(params (string Path, string Json)[] files)
    {
        foreach (var (path, json) in files)
        {
            var full = Path.Combine(_root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, json);
        }
        return new SdkHarness(options: new PublisherSdkOptions { ResourcesRoot = _root, Environment = _ => null });
    }

    /// <summary>
    /// Three ways to end without one usable record. The last file breaks off after the logLevel
    /// key, so it exists but cannot be parsed.
    /// </summary>
    public static TheoryData<string, (string, string)[]> BrokenBuilds => new()
    {
        { "no file", [] },
        { "two records", [("VorlaneSettings/A.json", """{ "$type": "VorlaneSettings" }"""), ("VorlaneSettings/B.json", """{ "$type": "VorlaneSettings" }""")] },
        { "unreadable file", [("VorlaneSettings/VorlaneSettings.json", """{ "$type": "VorlaneSettings", "logLevel": """)] },
    };

    [Theory]
    [MemberData(nameof(BrokenBuilds))]
    public void MissingOrDoubledSettingsAreReportedOnceAndTheSdkStaysIdle(string build, (string, string)[] files)
    {
        using var game = BootOn(files);
        // Five seconds go well past the two-second start-up delay, so an SDK that was going to
        // start would have called InitializeSdk by now.
        game.RunSeconds(5);
        Assert.Null(VorlaneSettings.Instance);
        // The second read shows that a failed search is not reported again, which the count of one
        // below depends on.
        Assert.Null(VorlaneSettings.Instance);
        Assert.Equal(LogLevel.Warning, VorlaneSettings.GetLogLevel());
        // Assert.True is used for its message argument, which names the failing build.
        Assert.True(1 == game.Count(ErrorLine), build);
        Assert.False(game.Mediation.Journal.Contains("InitializeSdk"));
        Assert.Equal(InitializationStatus.NotInitialized, Vorlane.initializationStatus);

        // Warnings still pass the default level; info lines do not.
        VorlaneLogger.Warn("still here");
        VorlaneLogger.Info("not shown");
        Assert.NotNull(game.First("[VORLANE][WARN] still here"));
        Assert.Null(game.First("not shown"));
    }

    [Fact]
    public void ARecordOutsideItsFolderIsFoundBySearchingTheWholeRoot()
    {
        // The order is written as the number 273 and has to come back as the enum member checked
        // below.
        using var game = BootOn(("Elsewhere/Settings.json", """{ "$type": "VorlaneSettings", "logLevel": "Debug", "adSettings": { "adInitializationOrder": 273 } }"""));
        Assert.Equal(LogLevel.Debug, VorlaneSettings.GetLogLevel());
        Assert.Equal(AdInitializationOrder.Reward_Inter_Banner, VorlaneSettings.AdSettings!.adInitializationOrder);
        Assert.NotNull(game.First("NOT found, search all"));
    }

    [Fact]
    public void TheShippedRecordStartsEveryFormatWithLocalValues()
    {
        // With neither Settings nor ResourcesRoot given, the record comes from the SDK's default
        // lookup. The harness's own Settings property is not the object in use here.
        using var game = new SdkHarness(options: new PublisherSdkOptions { Environment = _ => null });
        var settings = VorlaneSettings.Instance;
        Assert.NotNull(settings);
        Assert.Equal("StartScene", settings.gameSceneName);
        Assert.Equal(LogLevel.Warning, settings.logLevel);
        Assert.True(settings.adSettings.hasInterstitial);
        Assert.True(settings.adSettings.hasRewarded);
        // Every format is created: the banner and the audio-logo and in-game services have local values too.
        Assert.True(settings.adSettings.hasBanner);
        Assert.Equal("local-audio-logo", settings.adSettings.AOS_AudioLogoAdApiKey);
        Assert.Equal("local-in-game", settings.adSettings.AOS_InGameAdApiKey);
        Assert.Equal("3c5e0a91d7b2f846", settings.adSettings.gameBannerAdUnitId);
        Assert.Equal("3c5e0a91d7b2f846", new AdSettings().gameBannerAdUnitId);
    }

    [Fact]
    public void ChangesToTheLoadedRecordCountAtTheNextRead()
    {
        using var game = new SdkHarness(SdkHarness.DefaultSettings(LogLevel.Warning));
        VorlaneLogger.Info("before");
        // The logger reads the level on each call, so the change works without a reboot. "before"
        // was dropped when it was written and does not turn up later.
        VorlaneSettings.SetLogLevel(LogLevel.Info);
        VorlaneLogger.Info("after");
        Assert.Null(game.First("before"));
        Assert.NotNull(game.First("[VORLANE][INFO] after"));
    }

    [Fact]
    public void BidKeysNeedTheAppIdAndTheSlotOfThatType()
    {
        var ads = new AdSettings { AOS_Bid_IS_SlotID = "slot" };
        Assert.False(ads.HasBidKey(AdType.Interstitial));
        ads.AOS_Bid_AppID = "app";
        Assert.True(ads.HasBidKey());
        Assert.True(ads.HasBidKey(AdType.Interstitial));
        Assert.False(ads.HasBidKey(AdType.Rewarded));
        // One filled slot is not enough for All, just as the interstitial slot does not count for
        // Rewarded.
        Assert.False(ads.HasBidKey(AdType.All));
    }
}
