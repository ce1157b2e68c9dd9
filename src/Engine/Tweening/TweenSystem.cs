using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tweening;

/// <summary>
/// Moves transforms over time: to a world position, or their local height to a value. Tweens advance by
/// game time once per frame (after routines), so a frozen game holds them. At most one move runs per
/// transform: a new one replaces the running one, which ends without its callback. Moves default to an
/// ease-out curve (quick start, soft arrival).
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly Dictionary<Transform, Tween> _byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _snapshot = new();

    public int RunningCount => _running.Count;

    public Tween MoveTo(Transform target, Vector3 worldGoal, float duration, Action? onComplete = null, TweenEase ease = TweenEase.OutQuad) =>
        Begin(new Tween(target, target.Position, worldGoal, false, duration, ease, onComplete));

    public Tween MoveLocalHeight(Transform target, float localHeight, float duration, Action? onComplete = null, TweenEase ease = TweenEase.OutQuad)
    {
        var start = target.LocalPosition;
        return Begin(new Tween(target, start, start with { Y = localHeight }, true, duration, ease, onComplete));
    }

    /// <summary>The move running on a transform, if any.</summary>
    public Tween? RunningOn(Transform target) => _byTarget.TryGetValue(target, out var t) && t.IsRunning ? t : null;

    /// <summary>Stops the move on a transform without its callback.</summary>
    public void Kill(Transform target) => RunningOn(target)?.Kill();

    private Tween Begin(Tween tween)
    {
        if (_byTarget.TryGetValue(tween.Target, out var old)) old.Kill();
        _byTarget[tween.Target] = tween;
        _running.Add(tween);
        return tween;
    }

    public override void Frame(float deltaTime)
    {
        // Callbacks may start new moves: they begin stepping next frame.
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var t in _snapshot)
        {
            if (!t.Advance(deltaTime, Engine.Log)) continue;
            _running.RemoveSame(t);
            if (_byTarget.TryGetValue(t.Target, out var current) && current == t) _byTarget.Remove(t.Target);
        }
        _snapshot.Clear();
    }
}
