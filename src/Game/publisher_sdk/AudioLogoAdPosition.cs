namespace Fernmoor.Game.PublisherSdk;

/// <summary>Where the audio-logo ad sits when it is placed on the screen rather than linked to a rectangle.</summary>
public sealed class AudioLogoAdPosition
{
    public bool useScreenPositioning;

    /// <summary>The audio-logo SDK's screen anchor; 0 is top left.</summary>
    public int audioLogoAnchor;

    public int[] audioLogoOffset = [0, 150];

    public int audioLogoSize = 64;
}
