namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The analytics SDK's answer to its platform dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
