/*
 * Pairs an error code with its message for ad failure events.
 */
namespace Fernmoor.Game.PublisherSdk.StandIns;

public sealed record AdErrorInfo(AdErrorCode Code, string Message);
