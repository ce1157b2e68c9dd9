using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Game;

/// <summary>Shows an object while the player is inside this trigger; one far from the player at start starts hidden.</summary>
public sealed class DisableIt : Behaviour
{
    public const float FarAtStart = 20f;

    public GameObject? it;
    public Transform? playerT;

    protected override void OnStart()
    {
        if (playerT is not null && Vector3.Distance(Transform.Position, playerT.Position) > FarAtStart) it?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("PlayerAttacker")) it?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("PlayerAttacker")) it?.SetActive(false);
    }
}
