namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The mediation SDK's ad formats; <see cref="AdFormatNames"/> gives the labels it reports.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    MRec,
}
