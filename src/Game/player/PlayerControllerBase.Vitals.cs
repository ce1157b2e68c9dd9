using System.Collections;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// Health, energy, death, revive and reset, and the stat operations the upgrades call. Health and energy are
/// fractions of their maxima; a bar shows the fraction and its number the points, rounded up. Damage below a
/// tenth of the bar kills: the game stops running, the revive offer shows 2 s later with a ring that fills in
/// about 6.7 s and then gives way to the reset panel. Energy itself, the revive state and rage are never saved.
/// </summary>
public abstract partial class PlayerControllerBase
{
    public const float LowEnergyOffer = 0.25f;
    public const string DeadTrigger = "Dead";
    public const string ShakeTrigger = "Shake";
    public const string LowEnergyBool = "LowEnergy";

    // Stats (saved).
    public int playerDamage = PlayerTuning.FirstRunDamage;
    public int speedLevel = 1;
    public int maxSpeedLevel;
    public int healthLevel = 1;
    public int energyLevel = 1;
    public float healthAmount = 1f;
    public float maxHealth = 120f;
    public float playerScale = 1f;
    public float upgradeSpeedAmount;
    public float gettingEnergySpeed = 0.2f;
    public float pondFactor = 1f;
    public int healthNumberInBar;
    public float currentHealthAmount = 1f;
    public bool isUpdating;
    public bool motherTutIsDone;
    public bool firstChildIsBorn;

    /// <summary>False in a portal scene: the saved health is not restored there (the bear always restores).</summary>
    public bool itsMainScene = true;

    // Scene links of the vitals.
    public GameObject? joystickCanvas;
    public GameObject? resetPanel;
    public GameObject? revivePanel;
    public GameObject? reviveParticle;
    public GameObject? speedPayButtons;
    public GameObject? healthPayButtons;
    public GameObject? energyPayButtons;
    public Animator? heartAnimator;
    public Image? healthLineImage;
    public Image? redLine;
    public Image? reviveRing;
    public Label? healthNumberText;
    public Label? speedLevelText;
    public Label? healthLevelText;
    public Label? energyLevelText;
    public Material? shineMaterial;
    public Material? normalMaterial;
    public Renderer? modelRederer;
    public ParticleSystem? healParticle;
    public Collider? _collider;

    /// <summary>The mouth sensor with its whole economy (the body only needs <see cref="IMouthSensor"/>).</summary>
    public PlayerSecondSensorBase? Mouth => mouthSensor as PlayerSecondSensorBase;

    public Animal Animal => Tuning.Animal;

    /// <summary>Top speed at the current speed level, before any low-energy halving.</summary>
    public float LevelTopSpeed => Tuning.maxSpeed + upgradeSpeedAmount * (speedLevel - 1);

    // ---- creation ----

    /// <summary>The crocodile places its receiver sensor for the restored size.</summary>
    protected internal virtual void AfterScaleRestored() { }

    protected internal void ApplyScale() => Transform.LocalScale = new System.Numerics.Vector3(playerScale);

    // ---- health ----

    public void PlayerLoseHealth(float amount) => _body.TakeBlow(amount);

    public void IncreaseHealth() => _body.Heal();

    public void SaveHealth() => _vitalsSave.SaveHealth();

    public IEnumerator BlinkWhite() => _body.BlinkWhite();

    /// <summary>The red line trails the bar: it waits, then sinks to it; one such routine at a time.</summary>
    public IEnumerator UpdateHealthbar() => _body.UpdateHealthbar();

    public void ShowHealthNumber() => _body.ShowHealthNumber();

    public void ShowEnergyNumber() => _body.ShowEnergyNumber();

    // ---- death ----

    public void PlayerDies() => _death.Die();

    public void ShowRevivePanelWithDelay() => _death.ShowRevivePanel();

    public IEnumerator FillReviveRing() => _death.FillReviveRing();

    public void LoseDeathCost() => _death.LoseDeathCost();

    public void ReviveButtonIsClicked() => AdsManager.ShowRewarded(Revive);

    /// <summary>The revive ad's reward: back on its feet where it fell, full of health and energy.</summary>
    public void Revive() => _death.Revive();

    /// <summary>What each animal does to its movement at a revive (the lion also climbs out of a hole).</summary>
    protected internal virtual void OnRevivedInPlace() => StartMovement();

    /// <summary>The game manager's reset: full health and energy at the start, camera back where it began.</summary>
    public void ResetPlayerController() => _death.ResetToStart();

    /// <summary>The lion lets its spine bend again.</summary>
    protected internal virtual void OnReset() { }

    // ---- energy ----

    public void LeaveLowEnergyState() => _body.LeaveLowEnergyState();

    public void FullEnergyWithRewardIsClicked() => AdsManager.ShowRewarded(MakeEnergyFull);

    public void MakeEnergyFull() => _body.MakeEnergyFull();

    /// <summary>Drinking (lion, bear), started by the mouth on the water it touched and switched off.</summary>
    public IEnumerator DrinkWater(Collider waterCollider) => _body.Drink(waterCollider);

    /// <summary>A drink cut short from outside (the mouth's object went off): the pose and the ring end.</summary>
    public void EndDrink() => _body.EndDrink();

    /// <summary>Whether a refill (drinking or swimming) may begin.</summary>
    public bool EnergyCanRefill => _body.CanRefill;

    /// <summary>One frame of a refill at <paramref name="factor"/> times the refill speed; true once energy is full, which ends the refill.</summary>
    public bool RefillEnergy(float dt, float factor = 1f) => _body.RefillEnergy(dt, factor);

    // ---- stat operations ----

    public void UpgradeSpeed() => _strength.UpgradeSpeed();

    public void UpgradeStrength() => _strength.UpgradeStrength();

    /// <summary>The crocodile re-places its receiver sensor; the bear steps its progress bar.</summary>
    protected internal virtual void AfterStrengthUpgrade() { }

    public void UpdateNewDamage() => _strength.UpdateNewDamage();

    public void UpgradeHealth() => _strength.UpgradeHealth();

    /// <summary>After a health level: the lion's and crocodile's missions; the bear steps its progress bar instead.</summary>
    protected internal virtual void AfterHealthUpgrade() => _strength.StepHealthMissions();

    /// <summary>Once the first strength upgrade is taken, and only then, the tutorial points at the mate.</summary>
    public void CheckMotherTut() => _strength.CheckMotherTut();

    protected internal virtual void PointGuideAtMother() { }

    public void UpgradeEnergy() => _strength.UpgradeEnergy();

    public void SaveMaxHealth() => _strength.SaveMaxHealth();

    public void SaveMaxEnergy() => _vitalsSave.SaveMaxEnergy();

    /// <summary>The stat levels at the top of their table, for the upgrade paths' caps.</summary>
    public bool IsAtTopLevel(int level) => level > Tuning.TopLevel - 1;
}
