/*
 * Tells how a review step ended; only NoError brings a ReviewInfo.
 */
namespace Fernmoor.Game.PublisherSdk.StandIns;

public enum ReviewErrorCode
{
    NoError,
    PlayStoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
