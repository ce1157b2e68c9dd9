namespace Fernmoor.Engine.Effects;

/// <summary>
/// Cues that happened (sounds, haptic pulses): the front end drains what it has not played yet, tests
/// read the recent history. Both are bounded so a long headless run does not grow without end.
/// </summary>
internal sealed class CueLog<T>
{
    private const int Limit = 512;
    // Both get their whole room at once, so the first minutes of play do not grow them cue by cue.
    private readonly Queue<T> _pending = new(Limit);
    private readonly Queue<T> _history = new(Limit);

    public IReadOnlyCollection<T> History => _history;

    public int Total { get; private set; }

    public void Add(T cue)
    {
        Total++;
        Push(_pending, cue);
        Push(_history, cue);
    }

    public void Drain(List<T> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
    }

    public void ClearHistory() => _history.Clear();

    private static void Push(Queue<T> queue, T cue)
    {
        if (queue.Count == Limit) queue.Dequeue();
        queue.Enqueue(cue);
    }
}
