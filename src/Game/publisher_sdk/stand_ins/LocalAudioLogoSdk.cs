using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// The local audio-logo ad SDK: a keyed start that reports ready (or failed) on the main thread at the
/// next frame, one kind of ad unit, consent setters and a pause handler. Calls are journaled; the key
/// is kept in memory only.
/// </summary>
public sealed class LocalAudioLogoSdk
{
    private GameObject? _mainThreadObject;

    public event Action? InitializationFinished;

    public event Action<int, string>? InitializationFailed;

    public StandInJournal Journal { get; } = new();

    /// <summary>Runs an action on the main thread at the next frame (set by the SDK at boot).</summary>
    public Action<Action> PostToMainThread { get; set; } = a => a();

    /// <summary>Makes the SDK's own main-thread object (set by the SDK at boot).</summary>
    public Func<GameObject>? CreateMainThreadObject { get; set; }

    /// <summary>A test sets it to make the start fail.</summary>
    public (int Code, string Message)? FailStart { get; set; }

    /// <summary>Whether new ad units have an ad to play; a test switches it.</summary>
    public bool AdsAvailable { get; set; } = true;

    public Action<LocalAudioLogoAdUnit>? Presenter { get; set; }

    public bool IsInitialized { get; private set; }

    public List<LocalAudioLogoAdUnit> AdUnits { get; } = new();

    public bool? Paused { get; private set; }

    internal string? Key { get; private set; }

    public GameObject? MainThreadObject => _mainThreadObject ??= CreateMainThreadObject?.Invoke();

    public void Initialize(string apiKey, string storeId)
    {
        Key = apiKey;
        Journal.Add("Initialize");
        PostToMainThread(() =>
        {
            if (FailStart is { } failure)
            {
                Journal.Add("InitializationFailed");
                InitializationFailed?.Invoke(failure.Code, failure.Message);
                return;
            }
            IsInitialized = true;
            Journal.Add("InitializationFinished");
            InitializationFinished?.Invoke();
        });
    }

    public LocalAudioLogoAdUnit CreateAdUnit(string type)
    {
        var unit = new LocalAudioLogoAdUnit(this, type);
        AdUnits.Add(unit);
        Journal.Add($"CreateAdUnit {type}");
        return unit;
    }

    public void SetGdprConsent(bool consent, string tcString) => Journal.Add($"GdprConsent {consent}");

    public void SetDoNotSell(bool doNotSell, string ccpaString) => Journal.Add($"DoNotSell {doNotSell}");

    public void SetIsChildDirected(bool childDirected) => Journal.Add($"ChildDirected {childDirected}");

    public void OnApplicationPause(bool paused)
    {
        Paused = paused;
        Journal.Add($"ApplicationPause {paused}");
    }
}
