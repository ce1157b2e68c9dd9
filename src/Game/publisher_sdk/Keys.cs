namespace Fernmoor.Game.PublisherSdk;

/// <summary>The run's deployment keys (see <see cref="SdkKeys"/>); empty when not supplied.</summary>
public static class Keys
{
    public static string VORLANE_MEDIATION_KEY => Current.Mediation;

    public static string VORLANE_ATTRIBUTION_API_KEY => Current.AttributionApi;

    public static string VORLANE_ATTRIBUTION_SECRET_KEY => Current.AttributionSecret;

    private static SdkKeys Current => SdkRuntime.Current?.Keys ?? SdkKeys.Empty;
}
