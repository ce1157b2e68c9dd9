using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Timing;

namespace Fernmoor.Engine.Routines;

/// <summary>
/// Runs timed routines. A routine's first step runs when it is started; afterwards it is stepped
/// at most once per frame, after the frame hooks, when its wait is over: a game-time wait at the
/// first frame whose time has reached its due time, so a wait shorter than a frame means one step
/// per frame. Physics waits resume right after the next physics step. A routine ends for good when
/// its owner's object is switched off or destroyed, when stopped, or when its body throws (logged).
/// </summary>
public sealed class RoutineScheduler
{
    private const double Epsilon = 1e-9;
    private readonly List<Routine> _routines = new();
    private readonly GameEngine _engine;
    private int _count;

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    private Clock Clock => _engine.Clock;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in _routines) if (r.IsRunning) n++;
            return n;
        }
    }

    internal Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _engine.Log.Warning($"Routine {name ?? body.GetType().Name} not started: '{owner.GameObject.Name}' ({owner.GetType().Name}) is not active");
            routine.IsRunning = false;
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal Routine? StartByName(Behaviour owner, string name, object? argument)
    {
        var body = _engine.Dispatcher.GetRoutine(owner, name, argument);
        return body is null ? null : Start(owner, body, name);
    }

    internal static void Stop(Routine? routine)
    {
        if (routine is not null) routine.IsRunning = false;
    }

    internal void StopByName(Behaviour owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.IsRunning = false;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.GameObject == obj) r.IsRunning = false;
    }

    internal void Clear()
    {
        foreach (var r in _routines) r.IsRunning = false;
        _routines.Clear();
    }

    /// <summary>After a physics step: mark physics waits as ready and resume them.</summary>
    internal void AfterPhysicsStep()
    {
        _count = _routines.Count;
        for (var i = 0; i < _count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Kind == Wait.WaitKind.Physics) Resume(r);
        }
    }

    /// <summary>Once per frame, after the frame hooks.</summary>
    internal void Frame()
    {
        var frame = Clock.FrameCount;
        _count = _routines.Count;
        for (var i = 0; i < _count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.LastStepFrame == frame) continue;
            if (Ready(r)) Resume(r);
        }
        // Compact without allocating.
        var w = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].IsRunning) _routines[w++] = _routines[i];
        }
        if (w < _routines.Count) _routines.RemoveRange(w, _routines.Count - w);
    }

    private bool Ready(Routine r) => r.Kind switch
    {
        Wait.WaitKind.Frame => true,
        Wait.WaitKind.GameSeconds => Clock.FrameTime + Epsilon >= r.Due,
        Wait.WaitKind.RealSeconds => Clock.RealTimeSinceStartup + Epsilon >= r.Due,
        Wait.WaitKind.Condition => SafeCondition(r),
        Wait.WaitKind.Physics => false,
        _ => false,
    } && (r.Awaited is null || !r.Awaited.IsRunning);

    private bool SafeCondition(Routine r)
    {
        try
        {
            return r.Condition!.Holds();
        }
        catch (Exception e)
        {
            _engine.Log.Exception(e, $"Wait condition of a routine on '{r.Owner.GameObject.Name}' ({r.Owner.GetType().Name})");
            r.IsRunning = false;
            return false;
        }
    }

    private void Resume(Routine r)
    {
        if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
        {
            r.IsRunning = false;
            return;
        }
        Advance(r);
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Advance(Routine r)
    {
        r.LastStepFrame = Clock.FrameCount;
        r.Awaited = null;
        r.Condition = null;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var body = r.Stack.Peek();
            bool more;
            try
            {
                more = body.MoveNext();
            }
            catch (Exception e)
            {
                _engine.Log.Exception(e, $"Routine on '{r.Owner.GameObject.Name}' ({r.Owner.GetType().Name})");
                r.IsRunning = false;
                return;
            }
            if (!r.IsRunning) return; // stopped from inside its own step
            if (!more)
            {
                r.Stack.Pop();
                continue;
            }
            if (Accept(r, body.Current)) return;
        }
        if (r.Stack.Count == 0) r.IsRunning = false;
    }

    /// <summary>Takes a yielded value; returns true when the routine now waits.</summary>
    private bool Accept(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                r.Kind = Wait.WaitKind.Frame;
                return true;
            case Wait.GameSeconds s:
                r.Kind = Wait.WaitKind.GameSeconds;
                r.Due = Clock.FrameTime + s.Duration;
                return true;
            case Wait.RealTime s:
                r.Kind = Wait.WaitKind.RealSeconds;
                r.Due = Clock.RealTimeSinceStartup + s.Duration;
                return true;
            case Wait.Condition c:
                r.Kind = Wait.WaitKind.Condition;
                r.Condition = c;
                return true;
            case Wait w:
                r.Kind = w.Kind;
                return true;
            case Routine other:
                r.Kind = Wait.WaitKind.Frame;
                r.Awaited = other;
                return other.IsRunning;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                _engine.Log.Error($"Routine on '{r.Owner.GameObject.Name}' ({r.Owner.GetType().Name}) yielded an unknown value of type {yielded.GetType().Name}");
                r.IsRunning = false;
                return true;
        }
    }
}
