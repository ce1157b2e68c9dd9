namespace Fernmoor.Game.PublisherSdk;

/// <summary>The older test panel: no banner at start, queries at the current log level, no extra buttons.</summary>
public sealed class HalvoryTestScript : SdkTestPanel
{
    protected override Action HideHandler => HideBadCanvas;

    public void HideBadCanvas() => HideBadCanvas("HIDE LOADING CANVAS");
}
