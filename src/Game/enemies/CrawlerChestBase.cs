using System.Collections;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A nest's reward chest. From the fourth nest death on it is armed (marker and sensor on) at every death; the
/// player's entry opens it, pays <see cref="Reward"/> half a second later and closes the lid 3.5 s after that.
/// </summary>
public abstract class CrawlerChestBase : Behaviour
{
    public const int ArmedFrom = 4;
    public const float PayAfter = 0.5f;
    public const float CloseAfter = 3.5f;
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    public int DeadSnakesCount;
    public Animator? animator;
    public GameObject? verticalArrow;
    public GameObject? chestSensor;
    public IPowerCollector? playerSecondSensor;
    public bool opened;

    [NotCopied] private Wait? _payWait;
    [NotCopied] private Wait? _closeWait;

    /// <summary>The power one opening pays.</summary>
    public abstract int Reward { get; }

    /// <summary>A nest crawler died.</summary>
    public void CheckDeadSnakesCount()
    {
        DeadSnakesCount++;
        if (DeadSnakesCount < ArmedFrom) return;
        verticalArrow?.SetActive(true);
        chestSensor?.SetActive(true);
    }

    /// <summary>The chest's sensor met the player.</summary>
    public void OpenChest()
    {
        if (!opened) StartRoutine(OpenChestIE());
    }

    public IEnumerator OpenChestIE()
    {
        opened = true;
        animator?.SetTrigger(OpenTrigger);
        verticalArrow?.SetActive(false);
        chestSensor?.SetActive(false);
        yield return _payWait ??= Wait.Seconds(PayAfter);
        playerSecondSensor?.CollectPower(Reward, Transform);
        yield return _closeWait ??= Wait.Seconds(CloseAfter);
        CloseChest();
    }

    public void CloseChest()
    {
        opened = false;
        animator?.SetTrigger(CloseTrigger);
    }
}
