namespace Fernmoor.Engine.Physics;

/// <summary>Components registered with a system, in order, each once; <see cref="Version"/> moves on every change.</summary>
internal sealed class ComponentSet<T> where T : class
{
    private readonly List<T> _items = new();

    public int Version { get; private set; }

    public int Count => _items.Count;

    public IReadOnlyList<T> Items => _items;

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    public void Add(T item)
    {
        if (_items.Contains(item)) return;
        _items.Add(item);
        Version++;
    }

    public void Remove(T item)
    {
        if (_items.Remove(item)) Version++;
    }
}
