/*
 * Checks how consent answers reach the Privacy and AdsManager values, the platform bridge and the
 * mediation SDK. Boot starts a game with the given bridge or with none, and
 * Vorlane.PrepareSettings then applies either a tracking status or a plain yes or no. FakeBridge
 * supplies stored consent values and records the calls it receives, while the mediation journal
 * shows what was passed on there.
 */
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class PrivacyTests
{
    private sealed class FakeBridge : IPlatformBridge
    {
        public List<string[]> ProcessingOptions { get; } = new();

        /// <summary>
        /// Only the GDPR key has a stored value; other keys return the caller's default, as if
        /// nothing had been saved.
        /// </summary>
        public int GetDefaultSharedPreferenceInt(string key, int defaultValue) => key == Privacy.GdprAppliesKey ? 1 : defaultValue;

        public string GetDefaultSharedPreferenceString(string key, string defaultValue) => key == Privacy.TcStringKey ? "CONSENT" : defaultValue;

        public void SetDataProcessingOptions(string[] options, int country, int state) => ProcessingOptions.Add(options);

        public void SetStaticIntSetting(string className, string fieldName, int value) => StaticSettings.Add((className, fieldName, value));

        public List<(string Class, string Field, int Value)> StaticSettings { get; } = new();
    }

    private static SdkHarness Boot(IPlatformBridge? bridge)
    {
        var settings = SdkHarness.ManualStartSettings();
        return new SdkHarness(settings, options: new PublisherSdkOptions { Settings = settings, Environment = _ => null, PlatformBridge = bridge });
    }

    [Fact]
    public void WithoutAPlatformBridgeTheConsentReadsAreEmpty()
    {
        using var game = Boot(null);
        Assert.Equal(0, Privacy.IS_GDPR_APPLICABLE);
        Assert.Equal("", Privacy.TCString);
        Assert.Equal("", Privacy.CCPA_STRING);
        // Before any tracking answer has been given, consent reads as true.
        Assert.True(Privacy.HAS_ATT_CONSENT);
        Vorlane.PrepareSettings(AttAuthorizationStatus.Denied);
        // The string is set even without a bridge; only the forwarding of options depends on one.
        Assert.Equal("1YYN", Privacy.CCPA_STRING);
    }

    [Fact]
    public void TheBridgeIsReadOnEveryAccess()
    {
        using var game = Boot(new FakeBridge());
        Assert.Equal(1, Privacy.GetGDPRApplicable());
        Assert.Equal("CONSENT", Privacy.GetTCF2String());
    }

    /// <summary>
    /// In the US Privacy string the third character tells whether the user opted out of sale: N
    /// when authorised, Y otherwise. An undecided user is treated like one who refused.
    /// </summary>
    [Theory]
    [InlineData(AttAuthorizationStatus.Authorized, true, "1YNN", new string[0])]
    [InlineData(AttAuthorizationStatus.Denied, false, "1YYN", new[] { "LDU" })]
    [InlineData(AttAuthorizationStatus.NotDetermined, false, "1YYN", new[] { "LDU" })]
    public void TrackingAnswerSetsConsentAndThePrivacyString(AttAuthorizationStatus status, bool consent, string ccpa, string[] options)
    {
        var bridge = new FakeBridge();
        using var game = Boot(bridge);
        Vorlane.PrepareSettings(status);
        Assert.Equal(consent, Privacy.HAS_ATT_CONSENT);
        Assert.Equal(ccpa, Privacy.CCPA_STRING);
        // Exactly one call is expected, even when authorised, where the options array is empty.
        Assert.Equal([options], bridge.ProcessingOptions);
        // A bool is formatted as "True" or "False", and DoNotSell must be the opposite of the
        // consent.
        Assert.True(game.Mediation.Journal.Contains($"HasUserConsent {consent}"));
        Assert.True(game.Mediation.Journal.Contains($"DoNotSell {!consent}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlainConsentSetsTheUsPrivacyString(bool consent)
    {
        using var game = Boot(null);
        Vorlane.PrepareSettings(consent);
        // The plain overload gives the same string for both answers; only HAS_USER_CONSENT tells
        // them apart.
        Assert.Equal("1---", AdsManager.US_PRIVACY_STRING);
        Assert.Equal(consent, AdsManager.HAS_USER_CONSENT);
    }
}
