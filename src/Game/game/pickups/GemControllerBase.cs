using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Game;

/// <summary>
/// The flying gem icon: each time it is switched on it starts from its creation pose, waits, then shrinks as it
/// eases towards the gem counter and, once close, adds one gem and switches itself off.
/// </summary>
public abstract class GemControllerBase : Behaviour
{
    public const string ScalingDown = "ScalingDown";
    public const float Delay = 2f;

    /// <summary>How close to the counter (in the icon's units, screen pixels) counts as arrived.</summary>
    public const float ArrivalDistance = 50f;

    public Vector3 firstPos;
    public Vector3 firstScale;
    public Transform? target;
    public bool moving;
    public Animator? animator;

    private readonly Wait _delay = Wait.Seconds(Delay);

    /// <summary>The game manager the gem goes to (each animal's class names its link).</summary>
    protected abstract AnimalGameManager? Manager { get; }

    protected override void OnCreate()
    {
        firstPos = Transform.Position;
        firstScale = Transform.LocalScale;
    }

    protected override void OnEnable() => StartRoutine(MoveToTarget());

    public IEnumerator MoveToTarget()
    {
        Transform.Position = firstPos;
        Transform.LocalScale = firstScale;
        yield return _delay;
        animator?.SetBool(ScalingDown, true);
        moving = true;
        while (moving)
        {
            var goal = Goal();
            Transform.Position += (goal - Transform.Position) * MathX.Clamp01(2f * Clock.DeltaTime);
            if (Vector3.Distance(Transform.Position, goal) < ArrivalDistance)
            {
                moving = false;
                animator?.SetBool(ScalingDown, false);
                Manager?.ChangeGemAmount(1);
                GameObject.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }

    private Vector3 Goal()
    {
        if (target is null) return Transform.Position;
        if (target.GameObject.Get<UiRect>() is not { } rect) return target.Position;
        var c = rect.Rect.Center;
        return new Vector3(c.X, c.Y, 0f);
    }
}
