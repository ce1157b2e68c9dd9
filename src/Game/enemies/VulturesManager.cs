using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// Keeps each of three zones with a live vulture. A zone whose vulture died is refilled with a fresh copy of its
/// template once the player is more than <see cref="RefillDistance"/> away, so a bird never appears in sight. Only
/// the first empty zone is looked at per check: <see cref="quickTimer"/> after a check with the player too near,
/// <see cref="longTimer"/> otherwise. A world without templates or zones says so once and checks nothing.
/// </summary>
public sealed class VulturesManager : Behaviour
{
    public const float RefillDistance = 20f;

    public List<GameObject> vultures = [];
    public GameObject? vultureIns;
    public List<Transform> zones = [];
    public float timeRemaining = 10f;
    public float quickTimer;
    public float longTimer;
    public Transform? playerT;
    public int zoneIndex;
    public bool firstZoneIsEmpty;
    public bool secondZoneIsEmpty;
    public bool thirdZoneIsEmpty;

    [NotCopied] private bool _reported;

    protected override void OnStart() => timeRemaining = quickTimer;

    protected override void OnFrame()
    {
        if (timeRemaining > 0f)
        {
            timeRemaining -= Clock.DeltaTime;
            return;
        }
        var zone = firstZoneIsEmpty ? 0 : secondZoneIsEmpty ? 1 : thirdZoneIsEmpty ? 2 : -1;
        if (zone < 0)
        {
            timeRemaining = longTimer;
            return;
        }
        if (zone >= vultures.Count || zone >= zones.Count || playerT is null)
        {
            if (!_reported) Log.Error($"{nameof(VulturesManager)} on '{Name}': zone {zone + 1} is empty but it has {vultures.Count} templates, {zones.Count} zones and {(playerT is null ? "no" : "a")} player; no vulture is made");
            _reported = true;
            timeRemaining = longTimer;
            return;
        }
        if (Vector3.Distance(zones[zone].Position, playerT.Position) > RefillDistance)
        {
            zoneIndex = zone;
            CreateVulture();
            SetEmpty(zone, false);
            timeRemaining = longTimer;
        }
        else
        {
            timeRemaining = quickTimer;
        }
    }

    public void CreateVulture()
    {
        vultureIns = Engine.Instantiate(vultures[zoneIndex], null, zones[zoneIndex].Position, Quaternion.Identity);
        vultureIns.SetActive(true);
    }

    private void SetEmpty(int zone, bool empty)
    {
        if (zone == 0) firstZoneIsEmpty = empty;
        else if (zone == 1) secondZoneIsEmpty = empty;
        else thirdZoneIsEmpty = empty;
    }
}
