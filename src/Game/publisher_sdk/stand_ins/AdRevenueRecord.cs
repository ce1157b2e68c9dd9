namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>One ad's revenue as attribution records it.</summary>
public sealed record AdRevenueRecord(string Source, string Currency, double Revenue, string AdUnit, string Network, string Placement);
