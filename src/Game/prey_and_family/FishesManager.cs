using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// Keeps a water's fish: each catch lowers the count and 5 s later checks it; once a catch leaves the minimum or
/// fewer, the water is refilled to its maximum over the spawn zones in turn, passing over (once) a zone that lies
/// within <see cref="PlayerClearance"/> of the player along x.
/// </summary>
public class FishesManager : Behaviour
{
    public const float CheckDelay = 5f;
    public const float PlayerClearance = 10f;

    public int maxNumberOfPreys = 7;
    public int minNumberOfPreys = 3;
    public int currentNumberOfFishes;
    public int numberWeNeed;
    public int zoneIndex;
    public Transform? playerT;
    public List<Transform> zones = [];
    public GameObject? fishForIns;
    public GameObject? fishIns;

    [NotCopied] private bool _reported;

    public void FishRemover()
    {
        currentNumberOfFishes--;
        CallLater(nameof(CheckNumberOfFishes), CheckDelay);
    }

    public void CheckNumberOfFishes()
    {
        var n = currentNumberOfFishes;
        if (minNumberOfPreys < n) return;
        numberWeNeed = maxNumberOfPreys - n;
        if (numberWeNeed <= 0) return;
        if (zones.Count == 0 || fishForIns is null)
        {
            if (!_reported) Log.Warning($"{nameof(FishesManager)} on '{Name}' has no spawn zones or no fish template; its water is not refilled");
            _reported = true;
            return;
        }
        for (var i = 0; i < numberWeNeed; i++)
        {
            if (zoneIndex >= zones.Count) zoneIndex = 0;
            if (playerT is not null && MathF.Abs(zones[zoneIndex].Position.X - playerT.Position.X) < PlayerClearance)
                zoneIndex = zoneIndex + 1 >= zones.Count ? 0 : zoneIndex + 1;
            var zone = zones[zoneIndex];
            fishIns = Engine.Instantiate(fishForIns, Transform, zone.Position, System.Numerics.Quaternion.Identity);
            fishIns.SetActive(true);
            currentNumberOfFishes++;
            zoneIndex = zoneIndex + 1 >= zones.Count ? 0 : zoneIndex + 1;
        }
    }
}
