using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Game;

/// <summary>
/// A flying meat piece, pooled by the mouth sensor and switched on at a delivery or a ×7 reward: it flies
/// straight to its counter, and on arrival goes back to where it first started and switches itself off.
/// It credits nothing: the count is already added.
/// </summary>
public sealed class RandomMeat : Behaviour
{
    public const float ArrivalDistance = 1f;

    public Transform? target;
    public float speed = 900f;
    public Vector3 firstPlace;

    [NotCopied] private bool _placed;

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
        Transform.Position = firstPlace;
        GameObject.SetActive(false);
    }

    private static Vector3 Centre(UiRect rect)
    {
        var c = rect.Rect.Center;
        return new Vector3(c.X, c.Y, 0f);
    }
}
