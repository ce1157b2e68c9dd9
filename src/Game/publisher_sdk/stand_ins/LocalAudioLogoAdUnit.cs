namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>One audio-logo ad unit of the local SDK: an ad is there while the SDK says so; a play reports one impression.</summary>
public sealed class LocalAudioLogoAdUnit(LocalAudioLogoSdk sdk, string type)
{
    public const double RevenuePerMille = 2.5;

    public event Action<AudioLogoImpression>? Impression;

    public string Type { get; } = type;

    public bool IsPlaying { get; private set; }

    public int PlayCount { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The logo's screen position: anchor 0..8, offset and size in pixels.</summary>
    public (int Anchor, float X, float Y, float Size) Logo { get; private set; }

    /// <summary>The rectangle the logo was pinned to instead (an interface rectangle), if any.</summary>
    public object? LinkedRect { get; private set; }

    public bool IsAdAvailable => !IsDisposed && !IsPlaying && sdk.AdsAvailable;

    public void SetLogo(int anchor, float x, float y, float size)
    {
        Logo = (anchor, x, y, size);
        sdk.Journal.Add($"SetLogo {anchor}");
    }

    public void LinkLogoToRect(int position, object rect, object canvas)
    {
        LinkedRect = rect;
        sdk.Journal.Add($"LinkLogo {position}");
    }

    public void ShowAd()
    {
        if (!IsAdAvailable) return;
        IsPlaying = true;
        PlayCount++;
        sdk.Journal.Add("ShowAd");
        Impression?.Invoke(new AudioLogoImpression(RevenuePerMille, "audio-logo", Type));
        sdk.Presenter?.Invoke(this);
    }

    public void CloseAd()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        sdk.Journal.Add("CloseAd");
    }

    public void Dispose()
    {
        IsDisposed = true;
        IsPlaying = false;
        sdk.Journal.Add("DisposeAdUnit");
    }
}
