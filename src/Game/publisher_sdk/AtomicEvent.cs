namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// A multicast callback whose handlers are added and removed by compare-and-swap, so SDK callback
/// threads can subscribe while the main thread raises. One-shot events take and clear the list
/// before raising, so a handler runs at most once even when it subscribes again.
/// </summary>
public sealed class AtomicEvent
{
    private Action? _handlers;

    public bool HasHandlers => Volatile.Read(ref _handlers) is not null;

    public void Add(Action? handler)
    {
        if (handler is not null) Update(seen => (Action?)Delegate.Combine(seen, handler));
    }

    public void Remove(Action? handler)
    {
        if (handler is not null) Update(seen => (Action?)Delegate.Remove(seen, handler));
    }

    public void Raise() => Volatile.Read(ref _handlers)?.Invoke();

    public void RaiseOnce() => Interlocked.Exchange(ref _handlers, null)?.Invoke();

    private void Update(Func<Action?, Action?> change)
    {
        Action? seen, next;
        do
        {
            seen = Volatile.Read(ref _handlers);
            next = change(seen);
        }
        while (Interlocked.CompareExchange(ref _handlers, next, seen) != seen);
    }
}
