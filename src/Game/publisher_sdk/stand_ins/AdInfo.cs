namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>What the mediation SDK tells about one ad: its unit, format label, network, placement and revenue (USD).</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);
