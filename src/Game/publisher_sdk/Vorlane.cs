/*
 * Forwards start-up calls to the VorlaneCore of the runtime bound to the calling flow and holds no
 * state itself. Core is looked up on every access, so the same call reaches whichever game the
 * flow booted or stepped last. With no runtime bound, calls do nothing and the status reads
 * NotInitialized. The PrepareSettings overloads bypass the core and write consent straight to the
 * mediation SDK, the platform bridge and the runtime's privacy state.
 */
using System.Collections;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The SDK's start-up facade. It starts by itself after the first scene has loaded (the boot hooks
/// <see cref="AfterSceneLoad"/>); games that switch <c>initializeOnLaunch</c> off call <see cref="Initialize"/>.
/// </summary>
public static class Vorlane
{
    public const string Version = "3.1.1";

    public static event Action? OnVorlaneInitialized
    {
        // A handler added while no runtime is bound is dropped, not kept for a later boot.
        add => Core?.OnVorlaneInitialized.Add(value);
        remove => Core?.OnVorlaneInitialized.Remove(value);
    }

    public static InitializationStatus initializationStatus => Core?.Status ?? InitializationStatus.NotInitialized;

    public static bool isInitialized => initializationStatus == InitializationStatus.Initialized;

    private static VorlaneCore? Core => SdkRuntime.Current?.Vorlane;

    public static void AfterSceneLoad() => Core?.AfterSceneLoad();

    public static void Initialize() => Core?.Initialize();

    public static void InitializeImpl() => Core?.InitializeImpl();

    /// <summary>
    /// Falls back to an empty enumerator, so a caller can run the result as a routine that ends at
    /// once.
    /// </summary>
    public static IEnumerator InitializeAfterDelay() => Core?.InitializeAfterDelay() ?? Enumerable.Empty<object>().GetEnumerator();

    public static void OnMediationInitialized(SdkConfiguration configuration) => Core?.OnMediationInitialized(configuration);

    /// <summary>Consent set-up for the ad networks from a plain yes or no.</summary>
    public static void PrepareSettings(bool consentStatus)
    {
        if (SdkRuntime.Current is not { } runtime) return;
        runtime.Mediation.SetHasUserConsent(consentStatus);
        runtime.Mediation.SetDoNotSell(!consentStatus);
        SetDataProcessingOptions(runtime, [], 0, 0);
        runtime.Privacy.UsPrivacyString = "1---";
        runtime.Privacy.HasUserConsent = consentStatus;
    }

    /// <summary>Consent set-up from the tracking-authorisation answer.</summary>
    public static void PrepareSettings(AttAuthorizationStatus consentStatus)
    {
        if (SdkRuntime.Current is not { } runtime) return;
        // Only Authorized counts as consent; every other answer is treated as a refusal.
        var consent = consentStatus == AttAuthorizationStatus.Authorized;
        runtime.Privacy.HasAttConsent = consent;
        runtime.Mediation.SetHasUserConsent(consent);
        runtime.Mediation.SetDoNotSell(!consent);
        runtime.Mediation.SetIsAgeRestrictedUser(false);
        if (consent) SetDataProcessingOptions(runtime, [], 0, 0);
        else SetDataProcessingOptions(runtime, ["LDU"], 0, 0);
        // Consent gives "1YNN" and a refusal "1YYN": the third character is inverted just as
        // SetDoNotSell is above.
        runtime.Privacy.CcpaString = "1Y" + (consent ? "N" : "Y") + "N";
        VorlaneLogger.Debug($"Is GDPR applicable?: {Privacy.IS_GDPR_APPLICABLE}");
        VorlaneLogger.Debug("GDPR string: " + Privacy.TCString);
        VorlaneLogger.Debug("Privacy string: " + Privacy.CCPA_STRING);
    }

    private static void SetDataProcessingOptions(SdkRuntime runtime, string[] options, int country, int state)
    {
        // A bridge that throws is logged here, so the callers still go on to store their privacy
        // values.
        try
        {
            runtime.PlatformBridge?.SetDataProcessingOptions(options, country, state);
        }
        catch (Exception e)
        {
            runtime.Engine.Log.Error("SetDataProcessingOptions: " + e.Message);
        }
    }
}
