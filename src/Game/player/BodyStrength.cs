using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The rules of the body's stats: the speed, strength, health and energy upgrades, the damage tiers, and rage,
/// which grows the animal, its damage and its maximum health on top of the normal values it keeps to come back to.
/// What is saved is always the rage-free value.
/// </summary>
public sealed class BodyStrength(PlayerControllerBase p, VitalsSave save)
{
    public const int HealthMission = 7;
    public const int LaterHealthMission = 18;

    // The values rage is added on top of, kept to come back to.
    private float _normalScale;
    private float _normalHealth;
    private int _normalDamage;
    private int _normalMinDamgeIndex;
    private int _normalMaxDamageIndex;

    public float NormalScale { get => _normalScale; set => _normalScale = value; }
    public float NormalHealth { get => _normalHealth; set => _normalHealth = value; }
    public int NormalDamage { get => _normalDamage; set => _normalDamage = value; }
    public int NormalMinDamgeIndex { get => _normalMinDamgeIndex; set => _normalMinDamgeIndex = value; }
    public int NormalMaxDamageIndex { get => _normalMaxDamageIndex; set => _normalMaxDamageIndex = value; }

    public void ShowLevel(Engine.UI.Label? text, Engine.Core.GameObject? payButtons, int level) =>
        MeatStock.ShowLevel(text, payButtons, level, p.Tuning.TopLevel);

    /// <summary>The mouth's pay buttons of the body's stats, for their restored levels.</summary>
    public void ShowPayButtons()
    {
        if (p.Mouth is not { } mouth) return;
        mouth.SetPayButtonForSpeed(p.speedLevel);
        mouth.SetPayButtonForHealth(p.healthLevel);
        mouth.SetPayButtonForEnergy(p.energyLevel);
    }

    public void UpgradeSpeed()
    {
        p.speedLevel++;
        p.maxSpeed = p.HeCanRun ? p.LevelTopSpeed : p.LevelTopSpeed * 0.5f;
        ShowLevel(p.speedLevelText, p.speedPayButtons, p.speedLevel);
        save.SaveSpeedLevel();
    }

    /// <summary>One strength step: a larger size and more damage; the animal's own step follows, then the size is saved.</summary>
    public void UpgradeStrength()
    {
        p.playerScale += p.Tuning.StrengthScaleStep;
        if (p.raging) _normalScale += p.Tuning.StrengthScaleStep;
        p.ApplyScale();
        UpdateNewDamage();
        p.AfterStrengthUpgrade();
        save.SaveScale(p.raging ? _normalScale : p.playerScale);
    }

    public void UpdateNewDamage()
    {
        p.playerDamage += p.Tuning.DamageStep;
        if (p.raging)
        {
            // Rage keeps its bonus on top of the stronger normal values, which are what is saved.
            _normalDamage += p.Tuning.DamageStep;
            _normalMinDamgeIndex += PlayerTuning.DamageTierStep;
            _normalMaxDamageIndex += PlayerTuning.DamageTierStep;
            SetDamageTier(RagedTier(_normalMinDamgeIndex, p.playerDamage));
        }
        else
        {
            SetDamageTier(p.damageParticleMinIdex + PlayerTuning.DamageTierStep);
        }
        save.SaveDamage(p.raging ? _normalDamage : p.playerDamage, p.raging ? _normalMinDamgeIndex : p.damageParticleMinIdex);
    }

    public void UpgradeHealth()
    {
        var max = p.Tuning.MaximumAt(p.healthLevel + 1);
        p.maxHealth = RaisedMaximum(max, p.Tuning.Rage.Health, ref _normalHealth);
        p.healthLevel++;
        ShowLevel(p.healthLevelText, p.healthPayButtons, p.healthLevel);
        p.ShowHealthNumber();
        save.SaveMaxHealth(max);
        p.AfterHealthUpgrade();
    }

    /// <summary>
    /// The missions a health level steps: the second level the health mission, the third the later one. A number
    /// the bar lacks is reported, not failed.
    /// </summary>
    public void StepHealthMissions()
    {
        if (p.healthLevel == 2) p.taskbar?.ProgressInTask(HealthMission);
        else if (p.healthLevel == 3) p.taskbar?.ProgressInTask(LaterHealthMission);
    }

    /// <summary>Once the first strength upgrade is taken, and only then, the tutorial points at the mate.</summary>
    public void CheckMotherTut()
    {
        if (!p.motherTutIsDone && p.damageParticleMinIdex == PlayerControllerBase.TierSize) p.PointGuideAtMother();
    }

    public void UpgradeEnergy()
    {
        p.maxEnergy = p.Tuning.MaximumAt(p.energyLevel + 1);
        p.energyLevel++;
        ShowLevel(p.energyLevelText, p.energyPayButtons, p.energyLevel);
        p.ShowEnergyNumber();
        save.SaveMaxEnergy();
    }

    /// <summary>During rage the live maximum keeps its bonus over the new one, which becomes the normal value.</summary>
    private float RaisedMaximum(float next, float rageBonus, ref float normal)
    {
        if (!p.raging) return next;
        normal = next;
        return next + rageBonus;
    }

    public void SaveMaxHealth() => save.SaveMaxHealth(p.raging ? _normalHealth : p.maxHealth);

    /// <summary>The rage ad's reward: rage for the animal's raging time, the offer gone; one that arrives while rage runs changes nothing.</summary>
    public void RageFromReward()
    {
        if (p.raging) return;
        StartRage();
        p.rageButton?.SetActive(false);
        p.CallLater(nameof(PlayerControllerBase.BackToNormalSituation), p.ragingTime);
    }

    /// <summary>Rage on top of the normal values, which are kept to come back to.</summary>
    public void StartRage()
    {
        KeepNormalSituation();
        p.raging = true;
        p.rageParticle?.SetActive(true);
        var rage = p.Tuning.Rage;
        p.playerScale += rage.Scale;
        p.ApplyScale();
        p.playerDamage += rage.Damage;
        SetDamageTier(RagedTier(p.damageParticleMinIdex, p.playerDamage));
        p.maxHealth += rage.Health;
        p.ShowHealthNumber();
    }

    public void KeepNormalSituation()
    {
        _normalScale = p.playerScale;
        _normalDamage = p.playerDamage;
        _normalMinDamgeIndex = p.damageParticleMinIdex;
        _normalMaxDamageIndex = p.damageParticleMaxIndex;
        _normalHealth = p.maxHealth;
    }

    /// <summary>Ends rage; without a rage running there is nothing kept to go back to.</summary>
    public void BackToNormalSituation()
    {
        if (!p.raging) return;
        p.raging = false;
        p.rageParticle?.SetActive(false);
        p.playerScale = _normalScale;
        p.ApplyScale();
        p.maxHealth = _normalHealth;
        p.playerDamage = _normalDamage;
        p.damageParticleMinIdex = _normalMinDamgeIndex;
        p.damageParticleMaxIndex = _normalMaxDamageIndex;
        p.damageParticleIndex = _normalMinDamgeIndex;
        p.ShowHealthNumber();
    }

    /// <summary>The four damage numbers of a tier, starting at <paramref name="start"/>.</summary>
    public void SetDamageTier(int start)
    {
        p.damageParticleMinIdex = start;
        p.damageParticleMaxIndex = start + PlayerControllerBase.TierSize - 1;
        p.damageParticleIndex = start;
    }

    /// <summary>The damage tier in rage: one up while the raged damage is at most 250, else the animal's own rule.</summary>
    private int RagedTier(int normalStart, int ragedDamage)
    {
        if (ragedDamage <= RageTuning.DamageLimit) return normalStart + PlayerControllerBase.TierSize;
        return p.Tuning.Rage.TierAboveLimit == RageTuning.KeepTier ? normalStart : p.Tuning.Rage.TierAboveLimit;
    }
}
