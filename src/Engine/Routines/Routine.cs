using System.Collections;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Routines;

/// <summary>A running timed routine; a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal Wait.WaitKind Kind;
    internal double Due;
    internal Wait.Condition? Condition;
    internal Routine? Awaited;
    internal int LastStepFrame;
    internal bool PhysicsReady;

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>The method name when started by name.</summary>
    public string? Name { get; }

    public bool IsRunning { get; internal set; } = true;
}
