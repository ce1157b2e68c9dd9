namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>What the mediation SDK reports with its ready callback.</summary>
public sealed record SdkConfiguration(string CountryCode, bool IsTestMode);
