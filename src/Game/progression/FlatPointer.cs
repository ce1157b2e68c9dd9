using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>
/// A flat pointer: each frame it turns, yaw only, toward <see cref="target"/> (the height is dropped after
/// normalising, so a target straight above or below leaves it level). A target that is gone or switched off
/// hides the pointer rather than failing each frame.
/// </summary>
public abstract class FlatPointer : Behaviour
{
    public Transform? target;

    protected override void OnFrame()
    {
        if (target is null || !target.GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        var to = target.Position - Transform.Position;
        var dir = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        dir.Y = 0f;
        Transform.Rotation = dir == Vector3.Zero ? Quaternion.Identity : MathX.LookRotation(dir);
    }
}
