using System.Collections.Concurrent;

namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The calls a stand-in SDK received, in order, for tests and the debug overlay.</summary>
public sealed class StandInJournal
{
    private readonly ConcurrentQueue<JournalEntry> _entries = new();

    public Func<double> Now { get; set; } = () => 0;

    public IReadOnlyList<JournalEntry> Entries => _entries.ToArray();

    public void Add(string text) => _entries.Enqueue(new JournalEntry(Now(), text));

    public bool Contains(string text) => _entries.Any(e => e.Text == text);

    public IReadOnlyList<double> TimesOf(string text) => _entries.Where(e => e.Text == text).Select(e => e.Time).ToArray();
}
