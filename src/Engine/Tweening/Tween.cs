using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tweening;

/// <summary>
/// One running move of a transform. The start and the goal are fixed when it begins. It ends by
/// completing (the callback runs once), by being replaced by a newer move on the same transform or
/// killed (no callback), or quietly when its object is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly Vector3 _start;
    private readonly Vector3 _goal;
    private readonly bool _heightOnly;
    private float _elapsed;

    internal Tween(Transform target, Vector3 start, Vector3 goal, bool heightOnly, float duration, TweenEase ease, Action? onComplete)
    {
        Target = target;
        _start = start;
        _goal = goal;
        _heightOnly = heightOnly;
        Duration = Math.Max(0f, duration);
        Ease = ease;
        OnComplete = onComplete;
    }

    public Transform Target { get; }

    public float Duration { get; }

    public TweenEase Ease { get; }

    public Action? OnComplete { get; set; }

    public bool IsRunning { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Stops where it is; the completion callback does not run.</summary>
    public void Kill() => IsRunning = false;

    /// <summary>Advances by game time; true once it has ended.</summary>
    internal bool Advance(float dt, EngineLog log)
    {
        if (!IsRunning) return true;
        if (Target.GameObject.IsDestroyed)
        {
            IsRunning = false;
            return true;
        }
        _elapsed += dt;
        var t = Duration <= 0f ? 1f : Math.Min(1f, _elapsed / Duration);
        var value = Vector3.Lerp(_start, _goal, Shape(t));
        if (_heightOnly)
        {
            var local = Target.LocalPosition;
            Target.LocalPosition = local with { Y = value.Y };
        }
        else
        {
            Target.Position = value;
        }
        if (t < 1f) return false;
        IsRunning = false;
        IsComplete = true;
        try
        {
            OnComplete?.Invoke();
        }
        catch (Exception e)
        {
            log.Exception(e, $"Tween completion on '{Target.GameObject.Name}'");
        }
        return true;
    }

    private float Shape(float t) => Ease switch
    {
        TweenEase.OutQuad => 1f - (1f - t) * (1f - t),
        TweenEase.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        _ => t,
    };
}
