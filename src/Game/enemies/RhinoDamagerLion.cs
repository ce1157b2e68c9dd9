using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>The rhino's body trigger: every entry of the player hurts it.</summary>
public sealed class RhinoDamagerLion : Behaviour
{
    public IFoeTarget? playerController;
    public float damage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PayInPlace.PlayerAttackerTag)) playerController?.PlayerLoseHealth(damage);
    }
}
