using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>One cross-promoted game: its video, its pick weight and its store links.</summary>
public sealed class VideoAndUrl
{
    public string name = "";
    public VideoClip? videoClip;
    public float weight = 1f;
    public string iosUrl = "";
    public string androidUrl = "";

    public string url => androidUrl;

    /// <summary>The store id after "?id=", up to the next "&amp;"; null without one.</summary>
    public string? bundleID
    {
        get
        {
            var at = androidUrl.IndexOf("?id=", StringComparison.Ordinal);
            if (at < 0) return null;
            var id = androidUrl[(at + 4)..];
            var end = id.IndexOf('&');
            return end < 0 ? id : id[..end];
        }
    }
}
