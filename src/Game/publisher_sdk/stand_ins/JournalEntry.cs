namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>One call to or event of a stand-in SDK, at real seconds since start. Never carries a key.</summary>
public sealed record JournalEntry(double Time, string Text);
