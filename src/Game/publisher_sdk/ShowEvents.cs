namespace Fernmoor.Game.PublisherSdk;

/// <summary>One full-screen format's show events: just before it shows, and when it closes or fails to display.</summary>
public sealed class ShowEvents
{
    public AtomicEvent Before { get; } = new();

    public AtomicEvent After { get; } = new();
}
