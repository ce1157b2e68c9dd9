using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>Spins about its own z axis at <see cref="speed"/> degrees a second.</summary>
public sealed class ObjectRotator : Behaviour
{
    public float speed;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 0f, speed * Clock.DeltaTime));
}
