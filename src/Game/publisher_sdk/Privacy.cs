namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The consent strings a consent tool left in the platform's shared preferences, read on every
/// access through the platform bridge; without a bridge (the desktop) they read 0 and "".
/// </summary>
public static class Privacy
{
    public const string GdprAppliesKey = "IABTCF_gdprApplies";
    public const string TcStringKey = "IABTCF_TCString";

    public static string CCPA_STRING => SdkRuntime.Current?.Privacy.CcpaString ?? "";

    public static bool HAS_ATT_CONSENT => SdkRuntime.Current?.Privacy.HasAttConsent ?? true;

    public static string TCString => GetTCF2String();

    public static int IS_GDPR_APPLICABLE => GetGDPRApplicable();

    public static int GetGDPRApplicable() => SdkRuntime.Current?.PlatformBridge?.GetDefaultSharedPreferenceInt(GdprAppliesKey, 0) ?? 0;

    public static string GetTCF2String() => SdkRuntime.Current?.PlatformBridge?.GetDefaultSharedPreferenceString(TcStringKey, "") ?? "";

    /// <summary>Nothing to open on this platform.</summary>
    public static void OpenAppSettings()
    {
    }
}
