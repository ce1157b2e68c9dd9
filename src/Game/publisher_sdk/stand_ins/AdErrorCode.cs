/*
 * Classifies why an ad failed to load or display.
 */
namespace Fernmoor.Game.PublisherSdk.StandIns;

public enum AdErrorCode
{
    Unspecified,
    NoFill,
    NetworkError,
    AdLoadFailed,
    AdDisplayFailed,
}
