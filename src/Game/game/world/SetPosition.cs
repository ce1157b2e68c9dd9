using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>Takes its place at a fixed offset from its target once, at start.</summary>
public sealed class SetPosition : Behaviour
{
    public Transform? target;
    public Vector3 offest;

    protected override void OnStart()
    {
        if (target is not null) Transform.Position = target.Position + offest;
    }
}
