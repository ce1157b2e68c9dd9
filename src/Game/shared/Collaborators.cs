using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Shared;

/// <summary>Calls into parts of the game by operation name, where the operation may not be built yet.</summary>
public static class Collaborators
{
    /// <summary>
    /// Calls <paramref name="operation"/> on <paramref name="target"/>; one that is not built yet is skipped with a
    /// warning naming it and <paramref name="caller"/>, so a genuine fault stays an error.
    /// </summary>
    public static void Call(Component? target, string operation, Component caller, object? argument = null)
    {
        if (target is null) return;
        var engine = caller.GameObject.Engine;
        if (engine.Dispatcher.Resolve(target.GetType(), operation) is null)
            engine.Log.Warning($"{caller.GetType().Name}: '{operation}' is not built yet on {target.GetType().Name} ('{target.GameObject.Name}'); skipped");
        else
            engine.Dispatcher.Call(target, operation, argument);
    }
}
