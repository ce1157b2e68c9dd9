using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Player;

/// <summary>
/// A card pickup: each time it is switched on it shows at its first place for 2 s, then flies to its card's slot
/// and, there, makes the card owned and puts itself away.
/// </summary>
public class AchieveAnObject : Behaviour
{
    public const float ShowTime = 2f;
    public const float Speed = 1200f;
    public const float ArriveDistance = 10f;
    public const string ScalingDown = "ScalingDown";

    public Vector3 firstPos;
    public Vector3 firstScale;
    public Transform? target;
    public bool moving;
    public Animator? animator;
    public ICrocGame? gameManagerCroc;
    public int index;

    [NotCopied] private Wait? _show;

    protected override void OnCreate()
    {
        firstPos = Place(Transform);
        firstScale = Transform.LocalScale;
        gameManagerCroc ??= Engine.FindAssignable<ICrocGame>(includeInactive: true);
    }

    protected override void OnEnable() => StartRoutine(Appear());

    private IEnumerator Appear()
    {
        moving = false;
        Transform.Position = firstPos;
        Transform.LocalScale = firstScale;
        yield return _show ??= Wait.Seconds(ShowTime);
        animator?.SetBool(ScalingDown, true);
        moving = true;
    }

    protected override void OnFrame()
    {
        if (!moving || target is null) return;
        var goal = Place(target);
        Transform.Position = MathX.MoveTowards(Transform.Position, goal, Speed * Clock.DeltaTime);
        if (Vector3.Distance(Transform.Position, goal) >= ArriveDistance) return;
        moving = false;
        animator?.SetBool(ScalingDown, false);
        gameManagerCroc?.EnableSpecialCard(index);
        GameObject.SetActive(false);
    }

    /// <summary>Where an interface element stands once its anchors have placed it (a plain object: its position).</summary>
    private static Vector3 Place(Transform t)
    {
        _ = t.GameObject.Get<UiRect>()?.Rect;
        return t.Position;
    }
}
