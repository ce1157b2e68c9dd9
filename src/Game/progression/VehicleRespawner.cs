using Fernmoor.Engine.Core;
using System.Numerics;

namespace Fernmoor.Game.Progression;

/// <summary>
/// Brings a hostile vehicle back after its run: the vehicle switches this object on when its run ends; no sooner
/// than 30 s later, and only while the player is more than 15 units from here (looked at again every 5 s), the
/// vehicle's object comes on and this object goes off until the next run ends.
/// </summary>
public abstract class VehicleRespawner : Behaviour
{
    public const float PlayerAway = 15f;
    public const float RetryTime = 5f;

    public float nextJeepDelta;
    public float nextJeepTime = 30f;
    public Transform? playerT;

    /// <summary>The object of the vehicle brought back.</summary>
    protected abstract GameObject? Vehicle { get; }

    protected override void OnStart() => nextJeepDelta = nextJeepTime;

    protected override void OnFrame()
    {
        nextJeepDelta -= Clock.DeltaTime;
        if (nextJeepDelta >= 0f) return;
        if (playerT is null || Vector3.Distance(playerT.Position, Transform.Position) > PlayerAway)
        {
            nextJeepDelta = nextJeepTime;
            Vehicle?.SetActive(true);
            GameObject.SetActive(false);
        }
        else
        {
            nextJeepDelta = RetryTime;
        }
    }
}
