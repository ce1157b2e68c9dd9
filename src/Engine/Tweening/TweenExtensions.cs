/*
 * Forwards each call to the TweenSystem of the target's own engine without passing an ease, so
 * these moves take the system's OutQuad default; another curve needs a direct call to the system.
 */
using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tweening;

/// <summary>Shorthands for the moves of <see cref="TweenSystem"/>.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Transform target, Vector3 worldGoal, float duration, Action? onComplete = null) =>
        target.GameObject.Engine.GetSystem<TweenSystem>().MoveTo(target, worldGoal, duration, onComplete);

    public static Tween MoveLocalHeight(this Transform target, float localHeight, float duration, Action? onComplete = null) =>
        target.GameObject.Engine.GetSystem<TweenSystem>().MoveLocalHeight(target, localHeight, duration, onComplete);
}
