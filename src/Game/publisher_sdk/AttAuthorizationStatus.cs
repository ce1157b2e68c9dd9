/*
 * Authorization states pinned to 0 through 3, so reordering members changes nothing.
 */
namespace Fernmoor.Game.PublisherSdk;

public enum AttAuthorizationStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
