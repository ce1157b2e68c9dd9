using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>
/// Refills the crocodile's raft zones whose spearman died. One routine serves every zone and runs for the rest of
/// the scene: its first refill comes at least 30 s after the first death; from then on a freed zone gets its raft
/// in the first frame the player is more than 30 units away, looked at again every 10 s while nearer.
/// </summary>
public sealed class RaftsManager : Behaviour
{
    public const float PlayerAway = 30f;

    public int total = 3;
    public List<int> zonesOccupation = [];
    public List<Transform> zones = [];
    public List<GameObject> objectsToIns = [];
    public float delta;
    public float bigTime = 30f;
    public float smallTime = 10f;
    public bool timerIsOn;
    public Transform? playerT;
    public GameObject? objectIns;

    /// <summary>Zone n's spearman died; a zone the scene does not have is reported and left alone.</summary>
    public void RemoveEnemy(int n)
    {
        if (n < 0 || n >= zonesOccupation.Count)
        {
            Log.Warning($"{nameof(RaftsManager)} on '{Name}' has no raft zone {n}; nothing to refill");
            return;
        }
        zonesOccupation[n] = 0;
        StartRoutine(Refill());
    }

    private IEnumerator Refill()
    {
        if (timerIsOn) yield break;
        timerIsOn = true;
        delta = bigTime;
        while (true)
        {
            delta -= Clock.DeltaTime;
            if (delta < 0f)
            {
                if (playerT is null || Vector3.Distance(playerT.Position, Transform.Position) > PlayerAway) FillFreeZones();
                else delta = smallTime;
            }
            yield return null;
        }
    }

    private void FillFreeZones()
    {
        for (var i = 0; i < total && i < zonesOccupation.Count; i++)
        {
            if (zonesOccupation[i] > 0 || i >= zones.Count || i >= objectsToIns.Count) continue;
            objectIns = Engine.Instantiate(objectsToIns[i], null, zones[i].Position, zones[i].Rotation);
            objectIns.SetActive(true);
            zonesOccupation[i] = 1;
        }
    }
}
