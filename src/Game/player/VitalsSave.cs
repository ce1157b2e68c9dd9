using Fernmoor.Engine.Storage;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The body's stored vitals: the restore of health, maxima, levels, damage and its tier and size, or a first
/// run's values, and every write of them. Values and ranges come from the animal's typed save; the saved strength
/// values are the ones without rage.
/// </summary>
public sealed class VitalsSave(PlayerControllerBase p)
{
    public const float RestoresAsFullBelow = 0.05f;

    private AnimalSave Save => AnimalSave.For(p.Animal);

    private IPreferenceStore Prefs => p.Engine.Prefs;

    /// <summary>
    /// Restores the stored vitals, or writes a first run's. The bear restores its health in every scene, the others
    /// only in their main scene.
    /// </summary>
    public void RestoreOrFirstRun()
    {
        if (!Prefs.HasKey(Save.Health.Key))
        {
            FirstRun();
            return;
        }
        Restore(p.Tuning.RestoresHealthInEveryScene || p.itsMainScene);
        p.AfterScaleRestored();
    }

    private void Restore(bool restoresHealth)
    {
        var save = Save;
        var prefs = Prefs;
        var log = p.Log;
        if (restoresHealth)
        {
            // A death's 0 loads as full health.
            p.healthAmount = save.Health.Read(prefs, log);
            if (p.healthAmount < RestoresAsFullBelow) p.healthAmount = 1f;
        }
        p.currentHealthAmount = p.healthAmount;
        if (p.redLine is not null) p.redLine.FillAmount = p.healthAmount;
        p.maxHealth = save.MaxHealth.Read(prefs, log);
        if (p.healthLineImage is not null) p.healthLineImage.FillAmount = p.healthAmount;
        p.ShowHealthNumber();
        p.healthLevel = save.HealthLevel.Read(prefs, log);
        MeatStock.ShowLevel(p.healthLevelText, p.healthPayButtons, p.healthLevel, p.Tuning.TopLevel);
        p.maxEnergy = save.MaxEnergy.Read(prefs, log);
        p.ShowEnergyNumber();
        p.energyLevel = save.EnergyLevel.Read(prefs, log);
        MeatStock.ShowLevel(p.energyLevelText, p.energyPayButtons, p.energyLevel, p.Tuning.TopLevel);
        p.speedLevel = save.SpeedLevel.Read(prefs, log);
        p.maxSpeed = p.LevelTopSpeed;
        MeatStock.ShowLevel(p.speedLevelText, p.speedPayButtons, p.speedLevel, p.Tuning.TopLevel);
        p.playerDamage = save.PlayerDamage.Read(prefs, log);
        p.SetDamageTier(save.DamageTier.Read(prefs, log));
        p.playerScale = save.Scale.Read(prefs, log);
        p.ApplyScale();
    }

    private void FirstRun()
    {
        var save = Save;
        var prefs = Prefs;
        p.healthAmount = save.Health.Default;
        p.maxHealth = save.MaxHealth.Default;
        p.ShowHealthNumber();
        save.Health.Write(prefs, p.healthAmount);
        save.MaxHealth.Write(prefs, p.maxHealth);
        p.healthLevel = save.HealthLevel.Default;
        save.HealthLevel.WriteDefault(prefs);
        p.energyAmount = 1f;
        p.maxEnergy = save.MaxEnergy.Default;
        p.ShowEnergyNumber();
        save.MaxEnergy.Write(prefs, p.maxEnergy);
        p.energyLevel = save.EnergyLevel.Default;
        save.EnergyLevel.WriteDefault(prefs);
        p.speedLevel = save.SpeedLevel.Default;
        save.SpeedLevel.WriteDefault(prefs);
        p.playerDamage = save.PlayerDamage.Default;
        save.PlayerDamage.WriteDefault(prefs);
        save.DamageTier.WriteDefault(prefs);
        p.SetDamageTier(save.DamageTier.Default);
        p.playerScale = save.Scale.Default;
        p.ApplyScale();
        save.Scale.Write(prefs, p.playerScale);
        prefs.Flush();
    }

    public void SaveHealth()
    {
        Save.Health.Write(Prefs, p.healthAmount);
        Prefs.Flush();
    }

    public void SaveMaxHealth(float rageFreeMax)
    {
        Save.HealthLevel.Write(Prefs, p.healthLevel);
        Save.MaxHealth.Write(Prefs, rageFreeMax);
        Prefs.Flush();
    }

    public void SaveMaxEnergy()
    {
        Save.EnergyLevel.Write(Prefs, p.energyLevel);
        Save.MaxEnergy.Write(Prefs, p.maxEnergy);
        Prefs.Flush();
    }

    public void SaveSpeedLevel() => Save.SpeedLevel.Write(Prefs, p.speedLevel);

    /// <summary>The strength's damage and its tier, rage-free; the size follows with <see cref="SaveScale"/>.</summary>
    public void SaveDamage(int damage, int tier)
    {
        Save.PlayerDamage.Write(Prefs, damage);
        Save.DamageTier.Write(Prefs, tier);
    }

    public void SaveScale(float rageFreeScale)
    {
        Save.Scale.Write(Prefs, rageFreeScale);
        Prefs.Flush();
    }
}
