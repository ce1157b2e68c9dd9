namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The ad mediation SDK as the publisher SDK uses it: a keyed start with a ready report, and per-format ads.</summary>
public interface IMediationSdk
{
    event Action<SdkConfiguration>? Initialized;

    bool IsInitialized { get; }

    void SetSdkKey(string key);

    void InitializeSdk();

    MediationAdEvents EventsOf(AdFormat format);

    void LoadAd(AdFormat format, string adUnitId);

    bool IsAdReady(AdFormat format, string adUnitId);

    void ShowAd(AdFormat format, string adUnitId, string? placement = null, string? customData = null);

    void SetLocalExtraParameter(AdFormat format, string adUnitId, string key, object? value);

    void CreateBanner(string adUnitId, BannerPosition position);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    void SetHasUserConsent(bool consent);

    void SetDoNotSell(bool doNotSell);

    void SetIsAgeRestrictedUser(bool ageRestricted);
}
