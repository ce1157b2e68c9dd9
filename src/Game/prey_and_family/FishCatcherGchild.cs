using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A grown bear child's fish catcher: the first fish it meets is claimed (untagged, so no one else takes it) and chased
/// while the fill grows a quarter a second per staying collider; full, the child strikes. Another fish leaving empties
/// the fill; the claimed one, untagged, does not.
/// </summary>
public class FishCatcherGchild : Behaviour
{
    public const float FullAt = 0.99f;

    public float fillingAmount;
    public float fillingSpeed = 0.25f;
    public GrownChildControllerBear? grownChildControllerBear;
    public Transform? currentTarget;

    protected override void OnCreate() => grownChildControllerBear ??= GameObject.GetInParent<GrownChildControllerBear>();

    private bool ChildHasMeat => grownChildControllerBear is { hasMeat: true };

    protected override void OnTriggerEnter(Collider other)
    {
        if (ChildHasMeat || currentTarget is not null || !other.GameObject.CompareTag(FishController.FishTag)) return;
        other.GameObject.Tag = GrownChildControllerBear.UntaggedTag;
        grownChildControllerBear?.SetTargetFish(other.Transform);
        currentTarget = other.Transform;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!ChildHasMeat && currentTarget is not null) StartFishing();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!ChildHasMeat && other.GameObject.CompareTag(FishController.FishTag)) fillingAmount = 0f;
    }

    public void StartFishing()
    {
        fillingAmount += fillingSpeed * Clock.DeltaTime;
        grownChildControllerBear?.RunTowardFish();
        if (fillingAmount <= FullAt) return;
        if (grownChildControllerBear is { } child)
        {
            child.isFishing = false;
            child.hasMeat = true;
            fillingAmount = 0f;
            child.AttackFish();
        }
        currentTarget = null;
    }
}
