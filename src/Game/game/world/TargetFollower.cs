using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>Stays at a fixed offset from its target every frame (a marker over a walking animal).</summary>
public sealed class TargetFollower : Behaviour
{
    public Transform? target;
    public Vector3 offset;

    protected override void OnFrame()
    {
        if (target is { GameObject.IsDestroyed: false }) Transform.Position = target.Position + offset;
    }
}
