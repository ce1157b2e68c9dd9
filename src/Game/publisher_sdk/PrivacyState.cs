namespace Fernmoor.Game.PublisherSdk;

/// <summary>The consent values the SDK sets for one run.</summary>
internal sealed class PrivacyState
{
    public volatile string CcpaString = "";
    public volatile bool HasAttConsent = true;
    public volatile string UsPrivacyString = "";
    public volatile bool HasUserConsent;
}
