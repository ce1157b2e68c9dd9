/*
 * Checks where SdkKeys finds the SDK keys, what is reported when they are missing or unreadable,
 * and that their values do not leak into output. Some tests call SdkKeys.Read directly with an
 * environment lookup, a data folder and a report callback; others boot a whole game and search its
 * log lines. Each test object has its own temporary folder, where WriteKeysFile places the keys
 * file, and Dispose deletes it. Expected values are distinctive strings, so a plain text search is
 * enough to find a leak.
 */
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using EngineLogLevel = Fernmoor.Engine.Core.LogLevel;

namespace Fernmoor.Game.Tests.PublisherSdk;

public sealed class KeysTests : IDisposable
{
    private const string MediationMarker = "MARKER-mediation-9f3c";
    private const string ApiMarker = "marker_api_5e1d";
    private const string SecretMarker = "MARKERsecret77aa";

    private readonly string _data = Directory.CreateTempSubdirectory("fernmoor-keys-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    private void WriteKeysFile(string json) => File.WriteAllText(Path.Combine(_data, SdkKeys.FileName), json);

    /// <summary>
    /// Each row gives a label, the environment value, the file value and the expected key. A null
    /// file value means that no keys file is written, so those rows also cover a missing file.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Sources => new()
    {
        { "environment only", "from-env", null, "from-env" },
        { "file only", null, "from-file", "from-file" },
        { "environment wins", "from-env", "from-file", "from-env" },
        { "neither", null, null, "" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void KeysComeFromTheEnvironmentOrTheKeysFile(string source, string? environment, string? file, string expected)
    {
        if (file is not null) WriteKeysFile($$"""{ "{{SdkKeys.MediationKeyName}}": "{{file}}" }""");
        var keys = SdkKeys.Read(name => name == SdkKeys.MediationKeyName ? environment : null, _data);
        Assert.True(expected == keys.Mediation, source);
        Assert.Equal(expected.Length == 0, keys.Missing.Contains(SdkKeys.MediationKeyName));
        // The empty string is contained in all strings, so the row without a key searches for a
        // NUL character instead; otherwise the check would fail for no reason.
        Assert.DoesNotContain(expected.Length == 0 ? "\u0000" : expected, keys.ToString());
    }

    [Fact]
    public void TheMissingKeysAreNamedInOneInformationLineAndAdsStillWork()
    {
        var settings = SdkHarness.DefaultSettings();
        using var game = new SdkHarness(settings, options: new PublisherSdkOptions
        {
            Settings = settings,
            Environment = name => name == SdkKeys.MediationKeyName ? "set" : null,
        });
        var line = Assert.Single(game.Lines, l => l.Message.Contains("run without keys", StringComparison.Ordinal));
        Assert.Equal(EngineLogLevel.Info, line.Level);
        Assert.StartsWith("[VORLANE][INFO] ", line.Message);
        Assert.Contains(SdkKeys.AttributionApiKeyName + ", " + SdkKeys.AttributionSecretKeyName + " not set", line.Message);
        // The mediation key is set, so its name must not appear among the missing ones.
        Assert.Equal(0, game.Count(SdkKeys.MediationKeyName));
        Assert.DoesNotContain(game.Lines, l => l.Level >= EngineLogLevel.Warning);
        game.StartAds();
    }

    [Fact]
    public void WithEveryKeySetNothingIsSaidOfThem()
    {
        var settings = SdkHarness.DefaultSettings();
        // The lookup answers each name with a value containing that name, so the check below would
        // also notice a logged value.
        using var game = new SdkHarness(settings, options: new PublisherSdkOptions { Settings = settings, Environment = name => "set-" + name });
        Assert.Equal(0, game.Count("without keys"));
        Assert.All(SdkKeys.Names, name => Assert.Equal(0, game.Count(name)));
    }

    [Fact]
    public void AnUnreadableKeysFileIsNamedWithoutItsContent()
    {
        // The JSON breaks off inside the string, so parsing fails right after the value. The
        // report must name the file without quoting the text that failed.
        WriteKeysFile("{ \"VORLANE_MEDIATION_KEY\": \"" + MediationMarker);
        var reports = new List<string>();
        var keys = SdkKeys.Read(_ => null, _data, reports.Add);
        Assert.Equal("", keys.Mediation);
        var report = Assert.Single(reports);
        Assert.Contains(SdkKeys.FileName, report);
        Assert.DoesNotContain(MediationMarker, report);
    }

    /// <summary>Keys files that are not a small plain file: each is passed over with one warning, without waiting or reading on.</summary>
    public static TheoryData<string, string> OddKeysFiles => new()
    {
        { "pipe", "not a plain file" },
        { "link to an endless device", "not a plain file" },
        { "too big", "larger than 64 KB" },
    };

    /// <summary>
    /// The fixtures rely on mkfifo, symbolic links and /dev/zero, so the test needs a Unix-like
    /// system.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddKeysFiles))]
    public void AKeysFileThatIsNotASmallPlainFileIsOneWarningAndTheKeysAreUnset(string fixture, string reason)
    {
        var path = Path.Combine(_data, SdkKeys.FileName);
        switch (fixture)
        {
            case "pipe":
                // Waiting for mkfifo to exit ensures that the pipe exists before the read. Opening
                // a pipe that has no writer would normally block, so a reader that failed to check
                // the file type would hang here.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "link to an endless device":
                // Reading /dev/zero never reaches an end, so the reader must look at the link's
                // target before reading.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // Well-formed: only its size keeps the key out.
                WriteKeysFile($$"""{ "{{SdkKeys.MediationKeyName}}": "{{MediationMarker}}" {{new string(' ', SdkKeys.MaxFileBytes)}} }""");
                break;
        }
        var reports = new List<string>();

        var keys = SdkKeys.Read(_ => null, _data, reports.Add);

        Assert.Equal("", keys.Mediation);
        // One rejected file leaves all the keys unset, and Missing lists them in the same order as
        // Names.
        Assert.Equal(SdkKeys.Names, keys.Missing);
        var report = Assert.Single(reports);
        Assert.Contains(SdkKeys.FileName, report);
        Assert.Contains(reason, report);
    }

    [Fact]
    public void AKeysFileReachedThroughALinkIsRead()
    {
        var real = Path.Combine(_data, "elsewhere.json");
        File.WriteAllText(real, $$"""{ "{{SdkKeys.MediationKeyName}}": "{{MediationMarker}}" }""");
        // A link is not refused in itself: what counts is that its target is a plain file, unlike
        // the device link above.
        File.CreateSymbolicLink(Path.Combine(_data, SdkKeys.FileName), real);
        var reports = new List<string>();

        Assert.Equal(MediationMarker, SdkKeys.Read(_ => null, _data, reports.Add).Mediation);
        Assert.Empty(reports);
    }

    [Fact]
    public void NoKeyReachesTheLogTheEventLogOrTheSave()
    {
        WriteKeysFile($$"""
            { "{{SdkKeys.MediationKeyName}}": "{{MediationMarker}}", "{{SdkKeys.AttributionApiKeyName}}": "{{ApiMarker}}",
              "{{SdkKeys.AttributionSecretKeyName}}": "{{SecretMarker}}" }
            """);
        // Debug level lets the most detailed messages through, which makes the search for leaked
        // keys stricter.
        var settings = SdkHarness.DefaultSettings(LogLevel.Debug);
        var journal = new List<string>();
        // The block disposes the game before the event log and save are read from disk, so lines
        // needed later are copied into journal while it is still running.
        using (var game = new SdkHarness(settings, options: new PublisherSdkOptions { Settings = settings, Environment = _ => null }, dataDirectory: _data))
        {
            game.StartAds();
            // Proves that the keys were really loaded from the file; without this the searches
            // below could pass because there was nothing to leak.
            Assert.Equal(MediationMarker, game.Mediation.Key);
            Assert.Equal(ApiMarker, Keys.VORLANE_ATTRIBUTION_API_KEY);
            game.AdvanceRealTime(60);
            AdsManager.ShowRewarded(() => { });
            game.Mediation.GrantReward();
            game.Mediation.Close(AdFormat.Rewarded);
            game.Step();
            AdsManager.ShowInterstitial();
            game.Mediation.Close(AdFormat.Interstitial);
            FreezeAds.BeginFreeze();
            // The value is not needed: reading Days also stores the launch date, which puts more
            // data into the save.
            _ = Retention.Days;
            game.Step(10);
            journal.AddRange(game.Lines.Select(l => l.Message));
            journal.AddRange(game.Mediation.Journal.Entries.Select(e => e.Text));
            journal.Add(game.Runtime.Keys.ToString());
        }

        var eventLog = File.ReadAllText(Path.Combine(_data, JsonLinesEventLog.FileName));
        // This check and the one on the freeze stamp show that both files hold real content, so
        // not finding a marker means something.
        Assert.Contains("ad_revenue", eventLog);
        // The save is binary, but the markers are plain ASCII and stay searchable after decoding
        // as UTF-8, even if other bytes do not decode.
        var save = File.ReadAllBytes(Path.Combine(_data, "save.db"));
        Assert.Contains(FreezeAds.FREEZE_ADS_TIMESTAMP, System.Text.Encoding.UTF8.GetString(save));
        foreach (var marker in new[] { MediationMarker, ApiMarker, SecretMarker })
        {
            Assert.DoesNotContain(journal, line => line.Contains(marker, StringComparison.Ordinal));
            Assert.DoesNotContain(marker, eventLog);
            Assert.DoesNotContain(marker, System.Text.Encoding.UTF8.GetString(save));
        }
    }
}
