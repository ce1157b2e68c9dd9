using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The cross-promotion button: plays a weighted pick from the video list and opens that game's store page
/// when tapped. Entries for this game itself, and entries without a video or a store link the list allows
/// (absolute https to a listed store host, or a store scheme), are dropped at creation; an empty list
/// removes the button.
/// </summary>
public sealed class CPButton : Behaviour
{
    public VideoPlayer? _vp;
    public CPVideoList? _videoList;
    public int _mediaIndex;

    /// <summary>The pick's random source; a test seeds it.</summary>
    [NotCopied] public Random random = new();

    /// <summary>This game's own store id.</summary>
    public string applicationIdentifier = AccessData.ApplicationId;

    protected override void OnCreate()
    {
        if (Engine.FindSystem<SdkRuntime>() is not { } runtime)
        {
            // An engine without the SDK (a bare test host) has no list and no one to report to.
            Engine.Destroy(GameObject);
            return;
        }
        _videoList ??= runtime.Resources.LoadAll<CPVideoList>(CPVideoList.ResourceName).FirstOrDefault();
        _vp ??= Get<VideoPlayer>();
        var entries = _videoList?.list ?? [];
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.bundleID == applicationIdentifier)
            {
                VorlaneLogger.Warn("Removing " + entry.name + " because it is targeting this game");
                entries.RemoveAt(i);
            }
            else if (string.IsNullOrEmpty(entry.androidUrl) || entry.videoClip is null || !IsStoreLink(entry.androidUrl))
            {
                VorlaneLogger.Warn("Removing " + entry.name + " because it does not contain store url or video");
                entries.RemoveAt(i);
            }
        }
        entries.Sort((a, b) => b.weight.CompareTo(a.weight));
        if (entries.Count == 0)
        {
            VorlaneLogger.Error("No CP video and url found!");
            Engine.Destroy(GameObject);
            return;
        }
        (Get<Button>() ?? GameObject.GetInChildren<Button>(true))?.OnClick.Add(LinkToStore);
    }

    private bool IsStoreLink(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return false;
        if (_videoList!.storeSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return true;
        return uri.Scheme == Uri.UriSchemeHttps && _videoList.storeHosts.Contains(uri.Host, StringComparer.OrdinalIgnoreCase);
    }

    protected override void OnEnable()
    {
        if (_videoList is { count: > 0 }) ShuffleVideo();
    }

    protected override void OnDisable() => StopPlayback();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) StopPlayback();
        else if (_videoList is { count: > 0 }) ShuffleVideo();
    }

    public void ShuffleVideo()
    {
        if (_videoList is not { count: > 0 } videos) return;
        var total = 0f;
        foreach (var entry in videos.list) total += entry.weight;
        var r = (float)(random.NextDouble() * total);
        for (var i = 0; i < videos.count; i++)
        {
            if (r < videos[i].weight)
            {
                _mediaIndex = i;
                break;
            }
            r -= videos[i].weight;
        }
        if (_vp is null) return;
        _vp.clip = videos[Math.Clamp(_mediaIndex, 0, videos.count - 1)].videoClip;
        _vp.Play();
    }

    public void StopPlayback() => _vp?.Stop();

    public void LinkToStore()
    {
        if (_videoList is not { count: > 0 } videos || _mediaIndex >= videos.count) return;
        Engine.FindSystem<SdkRuntime>()?.Urls.Open(videos[_mediaIndex].androidUrl);
    }
}
