/*
 * Runs the SDK start as a chain of callbacks guarded by one status field. The automatic path
 * (AfterSceneLoad, then the delayed coroutine) and the manual one (Initialize) meet in
 * InitializeImpl, where a status swap lets a single start through. InitializeMediation subscribes
 * and starts mediation; the rest hangs on its ready report, which leads through
 * OnMediationInitialized to FinishOnMainThread and then InitializeAdsManager, each queued on the
 * dispatcher.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The SDK start-up of one run (behind <see cref="Vorlane"/>): after the first scene, wait the
/// settings' delay, start mediation with its key; on its ready report start social and attribution,
/// then on the main thread route ad revenue to attribution, mark the SDK initialised, announce it
/// once and start the ads manager. A ready report off the main thread is moved there whole.
/// </summary>
internal sealed class VorlaneCore(SdkRuntime runtime)
{
    public const string AttributionObjectName = "AttributionSDKObject";

    /// <summary>
    /// Kept as an int so that Interlocked.CompareExchange can swap it; Status reads and writes it
    /// with Volatile because callbacks may come from other threads.
    /// </summary>
    private int _status = (int)InitializationStatus.NotInitialized;
    private GameObject? _attributionObject;

    public AtomicEvent OnVorlaneInitialized { get; } = new();

    public InitializationStatus Status
    {
        get => (InitializationStatus)Volatile.Read(ref _status);
        private set => Volatile.Write(ref _status, (int)value);
    }

    public void AfterSceneLoad()
    {
        // The reset opens the guard in InitializeImpl again, so a later scene load can start the
        // SDK anew.
        Status = InitializationStatus.NotInitialized;
        if (runtime.Settings is not { initializeOnLaunch: true }) return;
        runtime.Dispatcher?.EnqueueCoroutine(InitializeAfterDelay());
    }

    public void Initialize()
    {
        // Missing settings do not match this pattern, so a manual start then goes ahead.
        if (runtime.Settings is { initializeOnLaunch: true })
        {
            VorlaneLogger.Warn("initializeOnLaunch is true. Please do not call Initialize() manually.");
            return;
        }
        InitializeImpl();
    }

    public void InitializeImpl()
    {
        // The swap returns the old value: the first caller gets NotInitialized and goes on, while
        // a second gets Initializing or Initialized and stops at the warning.
        if (Interlocked.CompareExchange(ref _status, (int)InitializationStatus.Initializing, (int)InitializationStatus.NotInitialized)
            != (int)InitializationStatus.NotInitialized)
        {
            VorlaneLogger.Warn("Vorlane is already initialized or initializing!");
            return;
        }
        InitializeMediation();
    }

    public IEnumerator InitializeAfterDelay()
    {
        yield return Wait.Seconds(runtime.Settings?.initializationDelay ?? 2f);
        InitializeImpl();
    }

    private void InitializeMediation()
    {
        VorlaneLogger.Info("Initializing MediationSDK");
        // Removing the handler first keeps a single subscription when the start runs again.
        // Subscribing comes before InitializeSdk so that a report raised during that call is not
        // missed.
        runtime.Mediation.Initialized -= OnMediationInitialized;
        runtime.Mediation.Initialized += OnMediationInitialized;
        runtime.Mediation.SetSdkKey(runtime.Keys.Mediation);
        runtime.Mediation.InitializeSdk();
    }

    public void OnMediationInitialized(SdkConfiguration configuration)
    {
        // The social and attribution start touch engine objects, so they follow the rest onto the main thread.
        if (!runtime.IsMainThread)
        {
            // The queued call enters this method again on the main thread, where the check passes.
            runtime.Dispatcher?.Enqueue(() => OnMediationInitialized(configuration));
            return;
        }
        InitializeSocialSdk();
        InitializeAttribution();
        runtime.Dispatcher?.Enqueue(FinishOnMainThread);
    }

    private static void InitializeSocialSdk()
    {
        VorlaneLogger.Info("Initializing Social SDK");
        SocialSdkInitializer.Initialize();
    }

    private void InitializeAttribution()
    {
        VorlaneLogger.Info("Initializing Attribution SDK");
        // A repeated ready report replaces the earlier object, so two agents never stay alive side
        // by side.
        if (_attributionObject is not null)
        {
            runtime.Engine.Destroy(_attributionObject);
            _attributionObject = null;
        }
        _attributionObject = runtime.Engine.CreateObject(AttributionObjectName);
        _attributionObject.KeepAcrossLoads = true;
        _attributionObject.Add<AttributionSdkAgent>().Sdk = runtime.Attribution;
        runtime.Attribution.Start(runtime.Keys.AttributionApi, runtime.Keys.AttributionSecret);
        runtime.Attribution.RegisterAdNetworkAttribution();
    }

    private void FinishOnMainThread()
    {
        foreach (var format in (AdFormat[])[AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Banner])
        {
            var events = runtime.Mediation.EventsOf(format);
            // Removing before adding keeps one handler per format; a second start would otherwise
            // send the same revenue twice.
            events.RevenuePaid -= AttributionRevenueSender.SendAdData;
            events.RevenuePaid += AttributionRevenueSender.SendAdData;
        }
        // Being queued, the ads manager start follows the status change and the announcement
        // below.
        runtime.Dispatcher?.Enqueue(InitializeAdsManager);
        Status = InitializationStatus.Initialized;
        var settings = runtime.Settings;
        VorlaneLogger.Info(string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "\n================== Vorlane {0} ==================\n    Log Level: {1}\n    Test Mode: {2}\n========================================================\n",
            Vorlane.Version,
            settings?.logLevel ?? LogLevel.Warning,
            (settings?.isTestMode ?? false) ? "True" : "False"));
        OnVorlaneInitialized.RaiseOnce();
    }

    private void InitializeAdsManager()
    {
        AdsManager.PrepareManager();
        // Only an explicit false skips the start; missing settings or ad settings count as true.
        if (runtime.Settings?.adSettings?.initializeOnLoad ?? true) AdsManager.Initialize(AdType.All);
    }
}
