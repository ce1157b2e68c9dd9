/*
 * Keeps ad unit ids, bidding keys and timing switches in mutable public fields whose initial
 * values stand until something assigns them. Ids come in an AOS_ and an iOS_ set. The camelCase
 * shortcuts and the has checks are worked out from the AOS_ fields on each read, so a changed
 * field shows at once, while iOS_ fields are reached only by their own names. AdsManager also
 * writes here, when a banner is shown or hidden before it exists.
 */
namespace Fernmoor.Game.PublisherSdk;

/// <summary>Ad configuration inside <see cref="VorlaneSettings"/>; readers take values at the moment of use.</summary>
public sealed class AdSettings
{
    public const int BACKUP_RETENTION_THRESHOLD = 2;

    public bool initializeOnLoad = true;
    /// <summary>
    /// Not only a start value: AdsManager overwrites it when ShowBanner or HideBanner is called
    /// with no banner created, so the last such call decides.
    /// </summary>
    public bool showBannerOnLoad = true;
    /// <summary>
    /// The default is 84, binary 001 010 100: banner (1) first, interstitial (2) second, rewarded
    /// (4) third.
    /// </summary>
    public AdInitializationOrder adInitializationOrder = AdInitializationOrder.Banner_Inter_Reward;
    public float adInitializationDelay = 2f;
    public float interstitialInterval = 30f;
    public bool resetTimerOnRewarded = true;
    public BannerPosition bannerPosition = BannerPosition.BottomCenter;

    public string AOS_IS_AdUnitID = "";
    public string AOS_RV_AdUnitID = "";
    public string AOS_BN_AdUnitID = "";
    /// <summary>
    /// AccessData.BackupSetup copies the backup ids into its record when called, so a later change
    /// here does not reach a record already made.
    /// </summary>
    public string AOS_IS_Backup_AdUnitID = "";
    public string AOS_RV_Backup_AdUnitID = "";
    public string AOS_BN_Backup_AdUnitID = "";
    public string AOS_Bid_AppID = "";
    public string AOS_Bid_IS_SlotID = "";
    public string AOS_Bid_RV_SlotID = "";
    public string AOS_Bid_BN_SlotID = "";
    public string AOS_AudioLogoAdApiKey = "";
    public string AOS_InGameAdApiKey = "";

    public string iOS_IS_AdUnitID = "";
    public string iOS_RV_AdUnitID = "";
    public string iOS_BN_AdUnitID = "";
    public string iOS_IS_Backup_AdUnitID = "";
    public string iOS_RV_Backup_AdUnitID = "";
    public string iOS_BN_Backup_AdUnitID = "";
    public string iOS_Bid_AppID = "";
    public string iOS_Bid_IS_SlotID = "";
    public string iOS_Bid_RV_SlotID = "";
    public string iOS_Bid_BN_SlotID = "";
    public string iOS_AudioLogoAdApiKey = "";
    public string iOS_storeID = "";
    public string iOS_InGameAdApiKey = "";

    public bool showAudioLogoAdAfterInterstitial = true;
    public int audioLogoAdInterstitialCount = 2;
    public AudioLogoAdPosition audioLogoAdPosition = new();
    public bool initializeInGameAdOnStart = true;

    /// <summary>The ad unit of the game's own banner (beside the SDK's).</summary>
    public string gameBannerAdUnitId = "3c5e0a91d7b2f846";

    public string interstitialAdUnitId => AOS_IS_AdUnitID;
    public string rewardedAdUnitId => AOS_RV_AdUnitID;
    public string bannerAdUnitId => AOS_BN_AdUnitID;
    public string audioLogoAdApiKey => AOS_AudioLogoAdApiKey;
    public string inGameAdApiKey => AOS_InGameAdApiKey;
    public string bidAppId => AOS_Bid_AppID;
    public string bidInterstitialSlotId => AOS_Bid_IS_SlotID;
    public string bidRewardedSlotId => AOS_Bid_RV_SlotID;
    public string bidBannerSlotId => AOS_Bid_BN_SlotID;
    /// <summary>
    /// Null and empty both count as not configured; a string of spaces would count as present.
    /// </summary>
    public bool hasInterstitial => !string.IsNullOrEmpty(AOS_IS_AdUnitID);
    public bool hasRewarded => !string.IsNullOrEmpty(AOS_RV_AdUnitID);
    public bool hasBanner => !string.IsNullOrEmpty(AOS_BN_AdUnitID);

    public bool HasBidKey() => !string.IsNullOrEmpty(AOS_Bid_AppID);

    /// <summary>
    /// Needs the app id and the slot together: with an app id and only the banner slot filled,
    /// Banner gives true and Interstitial false. The switch matches single types, so a combination
    /// such as Banner with Interstitial takes the empty slot and gives false.
    /// </summary>
    public bool HasBidKey(AdType adType)
    {
        var slot = adType switch
        {
            AdType.Banner => AOS_Bid_BN_SlotID,
            AdType.Interstitial => AOS_Bid_IS_SlotID,
            AdType.Rewarded => AOS_Bid_RV_SlotID,
            _ => "",
        };
        return HasBidKey() && !string.IsNullOrEmpty(slot);
    }
}
