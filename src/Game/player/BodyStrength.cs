namespace Fernmoor.Game.Player;

/// <summary>
/// The rules of the body's stats: the speed, strength, health and energy upgrades, the damage tiers, and rage,
/// which grows the animal, its damage and its maximum health on top of the normal values it keeps to come back to.
/// What is saved is always the rage-free value.
/// </summary>
public sealed class BodyStrength(PlayerControllerBase p, VitalsSave save)
{
    public void ShowLevel(Engine.UI.Label? text, Engine.Core.GameObject? payButtons, int level) =>
        MeatStock.ShowLevel(text, payButtons, level, p.Tuning.TopLevel);

    public void UpgradeSpeed()
    {
        p.speedLevel++;
        p.maxSpeed = p.HeCanRun ? p.LevelTopSpeed : p.LevelTopSpeed * 0.5f;
        ShowLevel(p.speedLevelText, p.speedPayButtons, p.speedLevel);
        save.SaveSpeedLevel();
    }

    /// <summary>One strength step: a larger size and more damage; the size is saved by <see cref="SaveScale"/>.</summary>
    public void GrowStronger()
    {
        p.playerScale += p.Tuning.StrengthScaleStep;
        if (p.raging) p.normalScale += p.Tuning.StrengthScaleStep;
        p.ApplyScale();
        UpdateNewDamage();
    }

    public void SaveScale() => save.SaveScale(p.raging ? p.normalScale : p.playerScale);

    public void UpdateNewDamage()
    {
        p.playerDamage += p.Tuning.DamageStep;
        if (p.raging)
        {
            // Rage keeps its bonus on top of the stronger normal values, which are what is saved.
            p.normalDamage += p.Tuning.DamageStep;
            p.normalMinDamgeIndex += PlayerTuning.DamageTierStep;
            p.normalMaxDamageIndex += PlayerTuning.DamageTierStep;
            SetDamageTier(RagedTier(p.normalMinDamgeIndex, p.playerDamage));
        }
        else
        {
            SetDamageTier(p.damageParticleMinIdex + PlayerTuning.DamageTierStep);
        }
        save.SaveDamage(p.raging ? p.normalDamage : p.playerDamage, p.raging ? p.normalMinDamgeIndex : p.damageParticleMinIdex);
    }

    public void UpgradeHealth()
    {
        var max = p.Tuning.MaximumAt(p.healthLevel + 1);
        p.maxHealth = RaisedMaximum(max, p.Tuning.Rage.Health, ref p.normalHealth);
        p.healthLevel++;
        ShowLevel(p.healthLevelText, p.healthPayButtons, p.healthLevel);
        p.ShowHealthNumber();
        save.SaveMaxHealth(max);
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

    public void SaveMaxHealth() => save.SaveMaxHealth(p.raging ? p.normalHealth : p.maxHealth);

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
        p.normalScale = p.playerScale;
        p.normalDamage = p.playerDamage;
        p.normalMinDamgeIndex = p.damageParticleMinIdex;
        p.normalMaxDamageIndex = p.damageParticleMaxIndex;
        p.normalHealth = p.maxHealth;
    }

    /// <summary>Ends rage; without a rage running there is nothing kept to go back to.</summary>
    public void BackToNormalSituation()
    {
        if (!p.raging) return;
        p.raging = false;
        p.rageParticle?.SetActive(false);
        p.playerScale = p.normalScale;
        p.ApplyScale();
        p.maxHealth = p.normalHealth;
        p.playerDamage = p.normalDamage;
        p.damageParticleMinIdex = p.normalMinDamgeIndex;
        p.damageParticleMaxIndex = p.normalMaxDamageIndex;
        p.damageParticleIndex = p.normalMinDamgeIndex;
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
