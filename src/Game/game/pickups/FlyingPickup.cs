using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Game;

/// <summary>
/// A pooled pickup that flies straight to its counter at <see cref="speed"/> (never past it) and, on arrival,
/// credits its reward, goes back to where it first started and switches itself off for its owner to reuse. On a
/// screen canvas it flies between rectangle centres, in the world between positions.
/// </summary>
public abstract class FlyingPickup : Behaviour
{
    public const float ArrivalDistance = 1f;

    public Transform? target;
    public float speed = 900f;
    public Vector3 firstPlace;

    [NotCopied] private bool _placed;

    /// <summary>What arriving gives; the meat pieces give nothing, their count is added already.</summary>
    protected virtual void Credit() { }

    protected override void OnStart()
    {
        if (_placed) return;
        _placed = true;
        firstPlace = Get<UiRect>() is { } rect ? Centre(rect) : Transform.Position;
        Transform.Position = firstPlace;
    }

    protected override void OnFrame()
    {
        if (target is null)
        {
            GameObject.SetActive(false);
            return;
        }
        var goal = target.GameObject.Get<UiRect>() is { } rect ? Centre(rect) : target.Position;
        Transform.Position = MathX.MoveTowards(Transform.Position, goal, speed * Clock.DeltaTime);
        if (Vector3.Distance(Transform.Position, goal) >= ArrivalDistance) return;
        Credit();
        Transform.Position = firstPlace;
        GameObject.SetActive(false);
    }

    private static Vector3 Centre(UiRect rect)
    {
        var c = rect.Rect.Center;
        return new Vector3(c.X, c.Y, 0f);
    }
}
