namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>One audio-logo impression: revenue per thousand (USD), placement and the ad unit's type.</summary>
public sealed record AudioLogoImpression(double RevenuePerMille, string PlacementId, string AdUnitType);
