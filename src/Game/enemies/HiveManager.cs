using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A hive, the honey zone tagged "Honey": the standing bear eats its honey, the hive shrinking with what is left
/// while the drip runs. Emptied, it is no longer a honey zone and pays the bear: the first hive of its name the
/// big bonus (kept under the name + "BigBonusBear", shared with huge prey of that name), which also fills the second
/// circle of the bear's bar unless the bear's second huge animal filled it first; later ones the normal bonus. Its honey is not saved: a scene load brings it back full.
/// </summary>
public sealed class HiveManager : Behaviour
{
    public const string HoneyTag = "Honey";
    public const string BigBonusEnding = "BigBonusBear";

    public Image? healthLineImage;
    public GameObject? hugePreyHealthCanvas;
    public float health = 1f;
    public IHoneyEater? playerControllerBear;
    public Transform? hiveModel;
    public string hugePreyname = "";
    public GameObject? moreBonusRewardPanel;
    public int powerBonus = 25;
    public int hugePreyNormalBonus;
    public IPowerCollector? playerSecondSensorBear;
    public IPlayState? gameManagerBear;
    public bool scalingDown;
    public ParticleSystem? drippingParticle;
    public Transform? particlePlace;
    public TaskbarManagerBear? taskbarManagerBear;

    /// <summary>True once the honey has run out.</summary>
    public bool IsEmpty => health < 0f;

    protected override void OnCreate() => taskbarManagerBear ??= Engine.Find<TaskbarManagerBear>(includeInactive: true);

    public void ReduceHiveHealth(float damageSpeed)
    {
        // Paid once: an emptied hive is eaten no further.
        if (IsEmpty) return;
        health -= damageSpeed * Clock.DeltaTime;
        if (healthLineImage is not null) healthLineImage.FillAmount = health;
        if (hiveModel is not null) hiveModel.LocalScale = new Vector3(health);
        if (drippingParticle is not null)
        {
            if (particlePlace is not null) drippingParticle.Transform.Position = particlePlace.Position;
            if (!scalingDown)
            {
                scalingDown = true;
                drippingParticle.Play();
            }
        }
        if (!IsEmpty) return;
        drippingParticle?.GameObject.SetActive(false);
        hugePreyHealthCanvas?.SetActive(false);
        playerControllerBear?.EatingHoneyState(false);
        CollectPowerWithDelay();
        GameObject.Tag = "Untagged";
    }

    public void StopTheParticle()
    {
        scalingDown = false;
        drippingParticle?.Stop();
    }

    /// <summary>The emptied hive's reward, paid at once.</summary>
    public void CollectPowerWithDelay()
    {
        var key = hugePreyname + BigBonusEnding;
        if (Engine.Prefs.GetInt(key) <= 0)
        {
            playerSecondSensorBear?.CollectPower(powerBonus, Transform);
            Engine.Prefs.SetInt(key, 1);
            // The bear's second huge animal fills the same circle; the bar counts it once.
            if (taskbarManagerBear is { secondHugePreyIsKilledBear: false } bar) bar.SecondHugePreyIsKilled();
        }
        else
        {
            playerSecondSensorBear?.CollectPower(hugePreyNormalBonus, Transform);
        }
        moreBonusRewardPanel?.SetActive(true);
    }
}
