/*
 * Carries one project's name and app identifiers as an immutable record compared by value.
 */
namespace Fernmoor.Game.PublisherSdk;

public sealed record RemoteProjectSettings(
    string GameName,
    string SocialAppID,
    string SocialClientToken,
    string AndroidBundleID,
    string AndroidAdNetworkAppID,
    string iOSBundleID,
    string iOSAdNetworkAppID,
    string EngineProjectID);
