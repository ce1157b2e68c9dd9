using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// One tribe's spawner. While none of its tribesmen lives, a ring fills at <see cref="speed"/> a second and, once
/// full, a pair is copied from the scene's inactive template at the zone; the fill starts at 0.95, so a tribe that
/// starts empty gets its first pair half a second in and each later pair ten seconds after the last one died.
/// </summary>
public class TribesManager : Behaviour, ITribeSpawner
{
    public int aliveCount;
    public float speed = 0.1f;
    public float fillAmount = 0.95f;
    public GameObject? tribe;
    public GameObject? tribeIns;
    public Transform? zone;
    public Image? ring;
    public int howMany = 2;

    protected override void OnFrame()
    {
        if (aliveCount > 0) return;
        fillAmount += speed * Clock.DeltaTime;
        ShowRing(fillAmount);
        if (fillAmount <= 1f) return;
        CreateTribe();
        fillAmount = 0f;
        ShowRing(0f);
    }

    public void CreateTribe()
    {
        for (var i = 0; i < howMany; i++) Copy();
        aliveCount = howMany;
    }

    /// <summary>The mission's pair, unless some of the tribe still live.</summary>
    public void CreateTribesForMission()
    {
        if (aliveCount > 0) return;
        Copy();
        Copy();
        aliveCount = 2;
        fillAmount = 0f;
        ShowRing(0f);
    }

    private void Copy()
    {
        if (tribe is null) return;
        tribeIns = Engine.Instantiate(tribe, null, zone?.Position ?? Transform.Position, Quaternion.Identity);
        tribeIns.SetActive(true);
    }

    private void ShowRing(float amount)
    {
        if (ring is not null) ring.FillAmount = amount;
    }
}
