namespace Fernmoor.Engine.Rendering;

/// <summary>
/// The components a system steps or lists while they are live. Adding and removing are O(1) (the last item
/// fills the hole), because spawners switch hundreds of copies on and off; order is not kept.
/// </summary>
internal sealed class LiveSet<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public IReadOnlyList<T> Items => _items;

    public bool Add(T item)
    {
        if (_index.ContainsKey(item)) return false;
        _index[item] = _items.Count;
        _items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_index.Remove(item, out var i)) return false;
        var last = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        if (!ReferenceEquals(last, item))
        {
            _items[i] = last;
            _index[last] = i;
        }
        return true;
    }

    /// <summary>A copy to iterate while items come and go.</summary>
    public void CopyTo(List<T> into)
    {
        into.Clear();
        into.AddRange(_items);
    }
}
