using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>
/// A marker hovering over its target at the offset it had at start, or 2 units straight up once retargeted.
/// A target that is gone or switched off hides the marker instead of leaving it in the air.
/// </summary>
public sealed class VerticalArrow : Behaviour
{
    public static readonly Vector3 RetargetOffset = new(0f, 2f, 0f);

    public Transform? target;

    [NotCopied] public Vector3 offset;

    protected override void OnStart()
    {
        if (target is not null) offset = Transform.Position - target.Position;
    }

    protected override void OnFrame()
    {
        if (target is null || !target.GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        Transform.Position = target.Position + offset;
    }

    public void SetTargetAndOffset(Transform theTarget)
    {
        offset = RetargetOffset;
        target = theTarget;
        Transform.Position = theTarget.Position + offset;
    }
}
