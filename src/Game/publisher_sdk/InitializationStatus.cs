/*
 * A field never assigned reads NotInitialized, since that member is zero.
 */
namespace Fernmoor.Game.PublisherSdk;

public enum InitializationStatus
{
    NotInitialized = 0,
    Initializing = 1,
    Initialized = 2,
}
