using System.Collections;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Engine.Core;

/// <summary>
/// Base of game scripts: a component that can run timed routines and delayed calls by name.
/// Routines belong to their behaviour: switching the object off or destroying it ends them for good;
/// disabling only the behaviour keeps them. Delayed calls survive switching off and still fire.
/// </summary>
public abstract class Behaviour : Component
{
    public Timing.Clock Clock => Engine.Clock;

    public EngineLog Log => Engine.Log;

    /// <summary>Starts a routine; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine, null);

    /// <summary>Starts the routine returned by the named method (found on this type or a base type).</summary>
    public Routine? StartRoutine(string methodName, object? argument = null) => Engine.Routines.StartByName(this, methodName, argument);

    public void StopRoutine(Routine? routine) => RoutineScheduler.Stop(routine);

    public void StopRoutine(string methodName) => Engine.Routines.StopByName(this, methodName);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the named method once after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(string methodName, float delay) => Engine.DelayedCalls.Schedule(this, methodName, delay, 0f, false);

    /// <summary>Calls the named method after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void CallRepeating(string methodName, float delay, float interval) => Engine.DelayedCalls.Schedule(this, methodName, delay, interval, true);

    public void CancelCall(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);

    public void CancelAllCalls() => Engine.DelayedCalls.Cancel(this, null);

    public bool IsCallPending(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);

    public bool IsAnyCallPending() => Engine.DelayedCalls.IsPending(this, null);

    /// <summary>
    /// Looks up, while the world is built, the methods this behaviour calls later by name, so the first such
    /// call in play (a catch's, a herd's first graze) allocates nothing.
    /// </summary>
    protected void ReadyCalls(params ReadOnlySpan<string> methodNames)
    {
        foreach (var name in methodNames) Engine.Dispatcher.Prepare(GetType(), name);
    }
}
