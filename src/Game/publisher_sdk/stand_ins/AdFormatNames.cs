/*
 * Turns an ad format into the label carried by AdInfo; a value without its own case, Banner
 * included, gets the banner label.
 */
namespace Fernmoor.Game.PublisherSdk.StandIns;

public static class AdFormatNames
{
    public const string Interstitial = "INTER";
    public const string Rewarded = "REWARDED";
    public const string Banner = "BANNER";
    public const string MRec = "MREC";

    public static string Label(this AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.MRec => MRec,
        _ => Banner,
    };
}
