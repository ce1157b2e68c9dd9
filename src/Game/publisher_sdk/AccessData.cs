namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// A bundle of ad access values. Test keys and the store id are deployment data: none is built in,
/// so they stay empty here; the backup ad unit ids come from the settings record.
/// </summary>
public sealed record AccessData(
    string BundleId,
    int Platform,
    int InterstitialInterval,
    string InterstitialAdUnitId,
    string BannerAdUnitId,
    string RewardedAdUnitId,
    string AudioLogoAdKey,
    string StoreId,
    bool InGameAdSandboxMode,
    string InGameAdKey,
    string Extra)
{
    public const string ApplicationId = "fernmoor";

    public static AccessData TestSetup()
    {
        VorlaneLogger.Info("TestSetup");
        return new AccessData(ApplicationId, 1, 30, "InterstitialAdUnitID", "BannerAdUnitID", "RewardedAdUnitID", "", "", true, "", "");
    }

    public static AccessData BackupSetup(SdkPlatform platform)
    {
        VorlaneLogger.Info($"BackupSetup for MW - {platform}");
        var ads = VorlaneSettings.AdSettings ?? new AdSettings();
        switch (platform)
        {
            case SdkPlatform.IPhone:
                return new AccessData(ApplicationId, 2, 30, ads.iOS_IS_Backup_AdUnitID, ads.iOS_BN_Backup_AdUnitID, ads.iOS_RV_Backup_AdUnitID, "", "", false, "", "");
            case SdkPlatform.Android:
                return new AccessData(ApplicationId, 1, 30, ads.AOS_IS_Backup_AdUnitID, ads.AOS_BN_Backup_AdUnitID, ads.AOS_RV_Backup_AdUnitID, "", "", false, "", "");
            default:
                VorlaneLogger.Info("BackupSetup failed");
                return TestSetup();
        }
    }
}
