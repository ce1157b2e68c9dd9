using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Shared;

/// <summary>
/// A fixed list of scene effects used in turn, the cursor wrapping to the start. An empty list shows nothing;
/// either that or a cursor past the end (the list shrank) is a scene fault, reported once per pool.
/// </summary>
public sealed class EffectPool<T>(Behaviour owner, string name) where T : class
{
    private bool _reported;

    public List<T> Items { get; } = [];

    public int Index { get; set; }

    /// <summary>The entry to use now, the cursor moved on past it; none for an empty list.</summary>
    public T? Next()
    {
        var count = Items.Count;
        if (count == 0)
        {
            Report("is empty; nothing is shown");
            return null;
        }
        if (Index < 0 || Index >= count)
        {
            Report($"has {count} entries, too few for entry {Index}; it wraps");
            Index = 0;
        }
        var item = Items[Index];
        Index = Index + 1 > count - 1 ? 0 : Index + 1;
        return item;
    }

    private void Report(string problem)
    {
        if (_reported) return;
        _reported = true;
        owner.Log.Error($"{owner.GetType().Name} on '{owner.Name}': {name} {problem}");
    }
}
