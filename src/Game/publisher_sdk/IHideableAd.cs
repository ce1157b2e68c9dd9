namespace Fernmoor.Game.PublisherSdk;

/// <summary>An ad that stays on screen until hidden (the banner, the audio-logo ad).</summary>
public interface IHideableAd
{
    void Hide();

    bool IsDisplayed();
}
