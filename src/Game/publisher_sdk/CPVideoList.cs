namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The cross-promotion list (resource "VideoList"), plus the store hosts whose https links may be opened.
/// Content data shipped with the build.
/// </summary>
public sealed class CPVideoList
{
    public const string ResourceName = "VideoList";

    public List<VideoAndUrl> list = new();

    /// <summary>Hosts of the app store that https links may point to.</summary>
    public List<string> storeHosts = new();

    /// <summary>Link schemes that open the store app itself.</summary>
    public List<string> storeSchemes = ["market"];

    public int count => list.Count;

    public VideoAndUrl this[int index] => list[index];
}
