using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// A countdown that tries a spawn at the current zone when it runs out: with the player more than 20 units from
/// the zone it spawns and waits <see cref="longTimer"/>, else it waits <see cref="quickTimer"/>. Copies are laid
/// 4 units apart along the zone's forward line and are never destroyed here. One distance test per frame at most.
/// </summary>
public abstract class DangerSpawnerBase : Behaviour
{
    public const float PlayerAway = 20f;
    public const float Spacing = 4f;

    public List<Transform> zones = [];
    public float timeRemaining = 10f;
    public float quickTimer = 5f;
    public float longTimer = 60f;
    public Transform? playerT;
    public int zoneIndex;
    public int howMany;

    protected override void OnStart() => timeRemaining = quickTimer;

    /// <summary>One frame of the countdown, and the attempt when it has run out.</summary>
    protected void CountDown()
    {
        if (timeRemaining > 0f)
        {
            timeRemaining -= Clock.DeltaTime;
            return;
        }
        if (zones.Count == 0 || playerT is null)
        {
            timeRemaining = longTimer;
            return;
        }
        if (Vector3.Distance(zones[zoneIndex % zones.Count].Position, playerT.Position) > PlayerAway)
        {
            Spawn();
            timeRemaining = longTimer;
        }
        else
        {
            timeRemaining = quickTimer;
        }
    }

    protected abstract void Spawn();

    protected int Draw(int min, int max) => Engine.GetSystem<DangerRandom>().Between(min, max);

    /// <summary>One copy of <paramref name="template"/>, switched on, at <paramref name="along"/> units along the zone's forward line.</summary>
    protected GameObject Place(GameObject template, Transform zone, float along)
    {
        var copy = Engine.Instantiate(template, null, zone.Position + zone.Forward * along, Quaternion.Identity);
        copy.SetActive(true);
        return copy;
    }

    protected void NextZone() => zoneIndex = zones.Count == 0 ? 0 : (zoneIndex + 1) % zones.Count;
}
