using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Shared;

/// <summary>The player animal as a danger, a creature or a huge prey meets it: hit it, push it, and the health a kill gives back.</summary>
public interface IFoeTarget
{
    Transform Transform { get; }

    void PlayerLoseHealth(float amount);

    void ReceiveImpulse(Vector3 impulse);

    void IncreaseHealth();
}
