namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>What the in-game ad SDK is told about the user: consent strings, or an age segment and gender.</summary>
public sealed record InGameAdUserData(string TcString = "", int GdprApplies = 0, string UsPrivacy = "", string? AgeSegment = null, string? Gender = null);
