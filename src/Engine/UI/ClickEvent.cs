using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.UI;

/// <summary>
/// The ordered handlers of a button. A handler is a delegate or a method called by name on a component
/// (through the engine's dispatcher). Named calls survive a template copy, pointing at the copy's parts;
/// delegates are not copied. Each handler is guarded: one that throws is logged and the rest still run.
/// </summary>
public sealed class ClickEvent
{
    private readonly Component _owner;
    private readonly List<Handler> _handlers = new();

    internal ClickEvent(Component owner) => _owner = owner;

    public int Count => _handlers.Count;

    public void Add(Action handler) => _handlers.Add(new Handler(handler, null, null, null));

    public void Add(Component target, string method, object? argument = null) => _handlers.Add(new Handler(null, target, method, argument));

    public void Remove(Action handler)
    {
        var i = _handlers.FindIndex(h => h.Action == handler);
        if (i >= 0) _handlers.RemoveAt(i);
    }

    public void Clear() => _handlers.Clear();

    /// <summary>Runs every handler in the order added, whatever the button's state.</summary>
    public void Invoke()
    {
        var engine = _owner.Engine;
        foreach (var h in _handlers.ToArray())
        {
            if (h.Action is { } action)
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    engine.Log.Exception(e, $"Click handler of '{_owner.GameObject.Name}'");
                }
            }
            else if (h.Target is { IsDestroyed: false } target)
            {
                engine.Dispatcher.Call(target, h.Method!, h.Argument);
            }
        }
    }

    internal ClickEvent CopyFor(Component owner, CopyContext context)
    {
        var copy = new ClickEvent(owner);
        foreach (var h in _handlers)
            if (h.Target is not null) copy._handlers.Add(h with { Target = context.Remap(h.Target) });
        return copy;
    }

    private sealed record Handler(Action? Action, Component? Target, string? Method, object? Argument);
}
