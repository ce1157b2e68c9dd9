using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The bear's fishing trigger in front of it: while a fish stays in it and the mouth is empty a circle fills
/// (once per staying fish each step); full, the bear strikes. A fish leaving empties the circle and blinks
/// <see cref="secondCollider"/>, so fish still inside are met afresh.
/// </summary>
public class FishCatcher : Behaviour
{
    public const float FullAt = 0.99f;
    public const float BlinkTime = 0.1f;

    public float fillingAmount;
    public float fillingSpeed = 1f;
    public GameObject? fillingCanvas;
    public Image? fillingCircle;
    public PlayerControllerBear? playerControllerBear;
    public PlayerSecondSensorBear? playerSecondSensorBear;
    public Collider? secondCollider;

    [NotCopied] private Wait? _blink;

    protected override void OnCreate()
    {
        playerControllerBear ??= GameObject.GetInParent<PlayerControllerBear>();
        secondCollider ??= GameObject.Get<Collider>();
    }

    private bool Carrying => playerSecondSensorBear is { hasMeat: true };

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(FishController.FishTag) || Carrying) return;
        if (playerControllerBear is not null) playerControllerBear.isFishing = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(FishController.FishTag) && !Carrying) StartFishing();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(FishController.FishTag) || Carrying) return;
        fillingAmount = 0f;
        fillingCanvas?.SetActive(false);
        if (playerControllerBear is not null) playerControllerBear.isFishing = false;
        StartRoutine(ResetSecondCollider());
    }

    public void StartFishing()
    {
        if (FillingRing.Grow(ref fillingAmount, fillingSpeed, Clock.DeltaTime, FullAt, fillingCanvas, fillingCircle)) playerControllerBear?.AttackFish();
    }

    public IEnumerator ResetSecondCollider()
    {
        if (secondCollider is not null) secondCollider.Enabled = false;
        yield return _blink ??= Wait.Seconds(BlinkTime);
        if (secondCollider is not null) secondCollider.Enabled = true;
    }
}
