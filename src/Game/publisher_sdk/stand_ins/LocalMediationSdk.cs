namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// The local stand-in of the ad mediation SDK. It journals every call, accepts any key (an empty
/// one too), and fills loads by itself at the next frame unless a test scripts the outcomes
/// (<see cref="AutoFill"/> off, then <see cref="CompleteLoad"/> / <see cref="FailLoad"/>).
/// A shown ad goes to the <see cref="Presenter"/> (the window's overlay) or waits for a test to call
/// <see cref="GrantReward"/> and <see cref="Close"/>. Ad events are raised on the main thread.
/// </summary>
public sealed class LocalMediationSdk : IMediationSdk
{
    public const string NetworkName = "LocalNetwork";
    public const double RevenuePerImpression = 0.0125;

    private readonly Dictionary<AdFormat, MediationAdEvents> _events = new()
    {
        [AdFormat.Interstitial] = new(),
        [AdFormat.Rewarded] = new(),
        [AdFormat.Banner] = new(),
        [AdFormat.MRec] = new(),
    };

    private readonly HashSet<(AdFormat, string)> _loaded = new();
    private readonly List<(AdFormat Format, string AdUnitId)> _pendingLoads = new();
    private readonly Dictionary<AdFormat, string> _showing = new();
    private readonly Dictionary<AdFormat, int> _failNext = new();
    private readonly HashSet<string> _banners = new();
    private readonly HashSet<string> _shownBanners = new();
    private readonly HashSet<string> _loadedBanners = new();
    private volatile bool _initialized;
    private Thread? _worker;

    public event Action<SdkConfiguration>? Initialized;

    public StandInJournal Journal { get; } = new();

    /// <summary>Runs an action on the main thread at the next frame (set by the SDK at boot).</summary>
    public Action<Action> PostToMainThread { get; set; } = a => a();

    public InitReportMode InitReport { get; set; } = InitReportMode.MainThread;

    public bool AutoFill { get; set; } = true;

    public IAdPresenter? Presenter { get; set; }

    public bool IsInitialized => _initialized;

    public SdkConfiguration Configuration { get; } = new("ZZ", false);

    public void ShowMediationDebugger() => Journal.Add("ShowMediationDebugger");

    /// <summary>The key the SDK was started with; kept in memory only.</summary>
    internal string? Key { get; private set; }

    public IReadOnlyList<(AdFormat Format, string AdUnitId)> PendingLoads => _pendingLoads.ToArray();

    public bool IsShowing(AdFormat format) => _showing.ContainsKey(format);

    public IReadOnlyCollection<string> ShownBanners => _shownBanners;

    public void SetSdkKey(string key)
    {
        Key = key;
        Journal.Add("SetSdkKey");
    }

    public void InitializeSdk()
    {
        Journal.Add("InitializeSdk");
        switch (InitReport)
        {
            case InitReportMode.MainThread:
                PostToMainThread(ReportInitialized);
                break;
            case InitReportMode.WorkerThread:
                _worker = new Thread(ReportInitialized) { IsBackground = true, Name = "mediation-callback" };
                _worker.Start();
                break;
        }
    }

    /// <summary>Waits for a worker-thread ready report to have been delivered.</summary>
    public void JoinWorker() => _worker?.Join();

    public void ReportInitialized()
    {
        _initialized = true;
        Journal.Add("Initialized");
        Initialized?.Invoke(Configuration);
    }

    public MediationAdEvents EventsOf(AdFormat format) => _events[format];

    /// <summary>The next <paramref name="count"/> loads of the format fail.</summary>
    public void FailNextLoads(AdFormat format, int count) => _failNext[format] = count;

    public void LoadAd(AdFormat format, string adUnitId)
    {
        Journal.Add($"Load {format}");
        if (!AutoFill)
        {
            _pendingLoads.Add((format, adUnitId));
            return;
        }
        PostToMainThread(() =>
        {
            if (_failNext.GetValueOrDefault(format) > 0)
            {
                _failNext[format]--;
                FinishLoad(format, adUnitId, false);
            }
            else
            {
                FinishLoad(format, adUnitId, true);
            }
        });
    }

    /// <summary>Fills the oldest pending load of the format; false when none waits.</summary>
    public bool CompleteLoad(AdFormat format) => ResolvePending(format, true);

    public bool FailLoad(AdFormat format) => ResolvePending(format, false);

    private bool ResolvePending(AdFormat format, bool success)
    {
        var index = _pendingLoads.FindIndex(p => p.Format == format);
        if (index < 0) return false;
        var (_, adUnitId) = _pendingLoads[index];
        _pendingLoads.RemoveAt(index);
        FinishLoad(format, adUnitId, success);
        return true;
    }

    private void FinishLoad(AdFormat format, string adUnitId, bool success)
    {
        if (success)
        {
            _loaded.Add((format, adUnitId));
            Journal.Add($"Loaded {format}");
            _events[format].RaiseLoaded(adUnitId, InfoOf(format, adUnitId));
        }
        else
        {
            Journal.Add($"LoadFailed {format}");
            _events[format].RaiseLoadFailed(adUnitId, new AdErrorInfo(AdErrorCode.NoFill, "No fill"));
        }
    }

    public bool IsAdReady(AdFormat format, string adUnitId) => _loaded.Contains((format, adUnitId));

    public void ShowAd(AdFormat format, string adUnitId, string? placement = null, string? customData = null)
    {
        Journal.Add($"Show {format}");
        var info = InfoOf(format, adUnitId, placement);
        if (_showing.ContainsKey(format) || !_loaded.Remove((format, adUnitId)))
        {
            _events[format].RaiseDisplayFailed(adUnitId, new AdErrorInfo(AdErrorCode.AdDisplayFailed, "No ad ready to display"), info);
            return;
        }
        _showing[format] = adUnitId;
        _events[format].RaiseDisplayed(adUnitId, info);
        ReportRevenue(format, adUnitId, RevenuePerImpression);
        Presenter?.Present(format, adUnitId);
    }

    /// <summary>The shown rewarded ad was watched to its end.</summary>
    public void GrantReward(AdFormat format = AdFormat.Rewarded)
    {
        if (!_showing.TryGetValue(format, out var adUnitId)) return;
        Journal.Add($"Reward {format}");
        _events[format].RaiseReceivedReward(adUnitId, new AdReward("reward", 1), InfoOf(format, adUnitId));
    }

    /// <summary>The player closed the shown ad.</summary>
    public void Close(AdFormat format)
    {
        if (!_showing.Remove(format, out var adUnitId)) return;
        Journal.Add($"Hidden {format}");
        _events[format].RaiseHidden(adUnitId, InfoOf(format, adUnitId));
    }

    public void ReportRevenue(AdFormat format, string adUnitId, double revenue) =>
        _events[format].RaiseRevenuePaid(adUnitId, InfoOf(format, adUnitId) with { Revenue = revenue });

    public void SetLocalExtraParameter(AdFormat format, string adUnitId, string key, object? value) =>
        Journal.Add($"LocalExtra {format} {key}");

    /// <summary>Creating a banner starts its load; the result arrives at the next frame (a scripted failure first).</summary>
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        _banners.Add(adUnitId);
        BannerPositions[adUnitId] = position;
        Journal.Add($"CreateBanner {position}");
        PostToMainThread(() =>
        {
            if (!_banners.Contains(adUnitId)) return;
            if (_failNext.GetValueOrDefault(AdFormat.Banner) > 0)
            {
                _failNext[AdFormat.Banner]--;
                Journal.Add("LoadFailed Banner");
                _events[AdFormat.Banner].RaiseLoadFailed(adUnitId, new AdErrorInfo(AdErrorCode.NoFill, "No fill"));
                return;
            }
            _loadedBanners.Add(adUnitId);
            Journal.Add("Loaded Banner");
            _events[AdFormat.Banner].RaiseLoaded(adUnitId, InfoOf(AdFormat.Banner, adUnitId));
            if (_shownBanners.Contains(adUnitId)) ReportRevenue(AdFormat.Banner, adUnitId, RevenuePerImpression);
        });
    }

    /// <summary>Where the banner shown last sits.</summary>
    public BannerPosition ShownBannerPosition { get; private set; } = BannerPosition.BottomCenter;

    /// <summary>Where each created banner sits.</summary>
    public Dictionary<string, BannerPosition> BannerPositions { get; } = new();

    public Dictionary<string, string> BannerExtraParameters { get; } = new();

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        BannerExtraParameters[key] = value;
        Journal.Add($"BannerExtra {key}");
    }

    public void SetBannerBackgroundColor(string adUnitId, float r, float g, float b, float a) => Journal.Add("BannerBackground");

    public bool IsBannerCreated(string adUnitId) => _banners.Contains(adUnitId);

    /// <summary>A shown banner that has loaded earns one impression's revenue.</summary>
    public void ShowBanner(string adUnitId)
    {
        var first = _shownBanners.Add(adUnitId);
        if (BannerPositions.TryGetValue(adUnitId, out var position)) ShownBannerPosition = position;
        Journal.Add("ShowBanner");
        if (first && _loadedBanners.Contains(adUnitId)) ReportRevenue(AdFormat.Banner, adUnitId, RevenuePerImpression);
    }

    public void HideBanner(string adUnitId)
    {
        _shownBanners.Remove(adUnitId);
        Journal.Add("HideBanner");
    }

    public void DestroyBanner(string adUnitId)
    {
        _banners.Remove(adUnitId);
        _shownBanners.Remove(adUnitId);
        _loadedBanners.Remove(adUnitId);
        Journal.Add("DestroyBanner");
    }

    public void SetHasUserConsent(bool consent) => Journal.Add($"HasUserConsent {consent}");

    public void SetDoNotSell(bool doNotSell) => Journal.Add($"DoNotSell {doNotSell}");

    public void SetIsAgeRestrictedUser(bool ageRestricted) => Journal.Add($"AgeRestricted {ageRestricted}");

    private static AdInfo InfoOf(AdFormat format, string adUnitId, string? placement = null) =>
        new(adUnitId, format.Label(), NetworkName, placement ?? "", RevenuePerImpression);
}
