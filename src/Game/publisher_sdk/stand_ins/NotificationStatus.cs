/*
 * Answers a status check by reminder id, Unknown meaning not held.
 */
namespace Fernmoor.Game.PublisherSdk.StandIns;

public enum NotificationStatus
{
    Unavailable,
    Unknown,
    Scheduled,
    Delivered,
}
