using System.Numerics;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Dangers;

/// <summary>The crocodile's world's hit box serves dangers only; the tail knocks them back through <see cref="ReciveForce"/>.</summary>
public sealed class DangerSensorCroc : DangerSensorBase
{
    public RigidBody? dangerRb;

    protected override string? BigBonusSuffix => null;

    public void ReciveForce(Vector3 forceDir) => dangerRb?.AddForce(forceDir, ForceMode.Impulse);
}
