using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The bear's trigger for honey zones and waterfalls. A waterfall calls every attacking swarm off. In a honey zone,
/// with an empty mouth, a ring fills over the bear until it stands up, then it eats the hive's honey each step.
/// Leaving the zone (or emptying the hive, after which it is no zone any more) resets the ring, clears
/// <c>isFishing</c>, stops the drip and ends the standing pose.
/// </summary>
public sealed class HoneyDetector : Behaviour
{
    public const string WaterfallTag = "Waterfall";
    public const float FullAt = 0.99f;

    public float fillingAmount;
    public const float fillingSpeed = 0.7f;
    public const float damageToHiveSpeed = 0.1f;
    public GameObject? fillingCanvas;
    public Image? fillingCircle;
    public IHoneyEater? playerControllerBear;
    public IMeatPouch? playerSecondSensorBear;
    public List<BeesManager> beesManagers = [];

    private bool Carrying => playerSecondSensorBear is { HasMeat: true };

    private bool Standing => playerControllerBear is { IsStanding: true };

    protected override void OnCreate() => playerControllerBear ??= GameObject.GetInParent<IHoneyEater>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WaterfallTag))
            foreach (var swarm in beesManagers)
                if (swarm.theyAreAttacking) swarm.LetPlayerGo();
        if (!Carrying && !Standing && other.CompareTag(HiveManager.HoneyTag) && playerControllerBear is not null) playerControllerBear.IsFishing = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(HiveManager.HoneyTag) || Carrying) return;
        if (!Standing)
        {
            if (FillingRing.Grow(ref fillingAmount, fillingSpeed, Clock.DeltaTime, FullAt, fillingCanvas, fillingCircle)) playerControllerBear?.EatingHoneyState(true);
            return;
        }
        if (other.GameObject.Get<HiveManager>() is not { } hive) return;
        hive.ReduceHiveHealth(damageToHiveSpeed);
        // An emptied hive is untagged, so no exit follows: leave it here.
        if (hive.IsEmpty) LeaveHoney(hive);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(HiveManager.HoneyTag)) return;
        if (Standing) playerControllerBear!.EatingHoneyState(false);
        if (!Carrying) LeaveHoney(other.GameObject.Get<HiveManager>());
    }

    private void LeaveHoney(HiveManager? hive)
    {
        fillingAmount = 0f;
        fillingCanvas?.SetActive(false);
        if (playerControllerBear is not null) playerControllerBear.IsFishing = false;
        hive?.StopTheParticle();
    }
}
