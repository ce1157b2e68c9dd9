
namespace Fernmoor.Game.Shared;

/// <summary>
/// What an animal's game manager stores, one typed value a key: the balance, the child ladder and family counts,
/// the shrine stage, the XP profile, the body's vitals (health, maxima, levels, damage and its tier, size), and the mouth's
/// meat counts, levels and pending pack claims. The boot audit takes its ranges from here.
/// </summary>
public sealed class AnimalSave
{
    /// <summary>The top of the carrying-capacity ladder.</summary>
    public const int CapacityMaxLevel = 5;

    private static readonly AnimalSave[] ByAnimal = [new(Animal.Lion), new(Animal.Croc), new(Animal.Bear)];

    /// <summary>The install's tickets, shared by every animal.</summary>
    public static readonly SavedInt Tickets = new(SaveKeys.TicketsCount, 0, int.MaxValue, 0);

    /// <summary>The meat shop's gems, written as they change and never restored.</summary>
    public static readonly SavedInt Gems = new(SaveKeys.GemAmount, 0, int.MaxValue, 0);

    private readonly SavedInt[] _meatCounts;
    private readonly SavedInt _claimA;
    private readonly SavedInt _claimB;
    private readonly SavedInt? _profileLevel;
    private readonly SavedInt? _xpAmount;

    private AnimalSave(Animal animal)
    {
        Power = new(SaveKeys.PowerAmount(animal), 0, int.MaxValue, 0);
        // Below 1 the ladder would take a purchase to start climbing; a save without the key has bought nothing.
        ChildLevelCost = new(SaveKeys.ChildLevelCost(animal), 1, SavedValueRules.MostChildren + 1, 1);
        ChildCount = new(SaveKeys.ChildCount(animal), 0, SavedValueRules.MostChildren, 0);
        ChildIndex = new(SaveKeys.ChildIndex(animal), 0, SavedValueRules.MostChildren, 0);
        GrownChildCount = new(SaveKeys.GrownChildCount(animal), 0, SavedValueRules.MostChildren, 0);
        FirstChildEatenCount = new(SaveKeys.FirstChildEatenCount(animal), 0, int.MaxValue, 0);
        ShrineLevel = new(SaveKeys.ExtendShrineLevel(animal), 0, 3, 0);
        _meatCounts = [.. Enumerable.Range(MeatTypes.First, MeatTypes.Last - MeatTypes.First + 1).Select(type => new SavedInt(SaveKeys.MeatCount(animal, type), 0, int.MaxValue, 0))];
        // Below 1 a level would shrink the carried piece and credit nothing; above the top it would multiply every delivery.
        CapacityLevel = new(SaveKeys.CapacityLevel(animal), 1, CapacityMaxLevel, 1);
        StrengthLevel = new(SaveKeys.StrengthLevel(animal), 1, PlayerSecondSensorTuning.For(animal).StrengthMaxLevel, 1);
        _claimA = new(SaveKeys.AddingMeat(animal, packageA: true), 0, int.MaxValue, 0);
        _claimB = new(SaveKeys.AddingMeat(animal, packageA: false), 0, int.MaxValue, 0);
        var body = PlayerTuning.For(animal);
        // The saved strength values are the ones without rage: each strength step adds its damage, tier and size.
        var strengthSteps = PlayerSecondSensorTuning.For(animal).StrengthMaxLevel - 1;
        Health = new(SaveKeys.Health(animal), 0f, 1f, 1f);
        MaxHealth = new(SaveKeys.MaxHealth(animal), body.MaximumAt(1), body.MaximumAt(body.TopLevel), body.MaximumAt(1));
        MaxEnergy = new(SaveKeys.MaxEnergy(animal), body.MaximumAt(1), body.MaximumAt(body.TopLevel), body.MaximumAt(1));
        HealthLevel = new(SaveKeys.HealthLevel(animal), 1, body.TopLevel, 1);
        EnergyLevel = new(SaveKeys.EnergyLevel(animal), 1, body.TopLevel, 1);
        SpeedLevel = new(SaveKeys.SpeedLevel(animal), 1, body.TopLevel, 1);
        PlayerDamage = new(SaveKeys.PlayerDamage(animal), PlayerTuning.FirstRunDamage, PlayerTuning.FirstRunDamage + body.DamageStep * strengthSteps, PlayerTuning.FirstRunDamage);
        DamageTier = new(SaveKeys.DamageParticleMinIdex(animal), 0, PlayerTuning.DamageTierStep * strengthSteps, 0);
        Scale = new(SaveKeys.PlayerScale(animal), body.FirstRunScale, body.FirstRunScale + body.StrengthScaleStep * strengthSteps + ScaleSlack, body.FirstRunScale);
        if (animal == Animal.Bear) return;
        _profileLevel = new(SaveKeys.ProfileLevel(animal), 1, int.MaxValue, 1);
        _xpAmount = new(SaveKeys.XpAmount(animal), 0, int.MaxValue, 0);
    }

    public static AnimalSave For(Animal animal) => ByAnimal[(int)animal];

    public SavedInt Power { get; }
    public SavedInt ChildLevelCost { get; }
    public SavedInt ChildCount { get; }
    public SavedInt ChildIndex { get; }
    public SavedInt GrownChildCount { get; }
    public SavedInt FirstChildEatenCount { get; }
    public SavedInt ShrineLevel { get; }
    public SavedInt CapacityLevel { get; }
    public SavedInt StrengthLevel { get; }
    public SavedFloat Health { get; }
    public SavedFloat MaxHealth { get; }
    public SavedFloat MaxEnergy { get; }
    public SavedInt HealthLevel { get; }
    public SavedInt EnergyLevel { get; }
    public SavedInt SpeedLevel { get; }
    public SavedInt PlayerDamage { get; }

    /// <summary>The first damage number of the strength's tier.</summary>
    public SavedInt DamageTier { get; }
    public SavedFloat Scale { get; }

    // Sizes are stored as floats summed step by step; a hair over the last step is still that step.
    private const float ScaleSlack = 0.001f;

    /// <summary>The stored count of a meat type, 1 to 3.</summary>
    public SavedInt MeatCount(int meatType) => _meatCounts[MeatTypes.Check(meatType) - 1];

    /// <summary>The meat a gem pack left pending for this animal, to be claimed in its world.</summary>
    public SavedInt MeatClaim(bool typeA) => typeA ? _claimA : _claimB;

    public SavedInt ProfileLevel => _profileLevel ?? throw NoProfile();
    public SavedInt XpAmount => _xpAmount ?? throw NoProfile();

    /// <summary>The values every animal stores.</summary>
    public IEnumerable<SavedInt> Ledger => [Power, ChildLevelCost, ChildCount, ChildIndex, GrownChildCount, FirstChildEatenCount, ShrineLevel];

    /// <summary>The body's whole-number vitals: its levels, damage and damage tier.</summary>
    public IEnumerable<SavedInt> VitalLevels => [HealthLevel, EnergyLevel, SpeedLevel, PlayerDamage, DamageTier];

    /// <summary>The body's decimal vitals: health, the maxima and the size.</summary>
    public IEnumerable<SavedFloat> VitalAmounts => [Health, MaxHealth, MaxEnergy, Scale];

    /// <summary>The body's vitals' ranges.</summary>
    public IEnumerable<SavedValueRule> VitalRules => [.. VitalAmounts.Select(v => v.Rule), .. VitalLevels.Select(v => v.Rule)];

    /// <summary>What a first run of the mouth writes: its levels and meat counts (pending claims stay as stored).</summary>
    public IEnumerable<SavedInt> MouthStock => [CapacityLevel, StrengthLevel, .. _meatCounts];

    /// <summary>The mouth's values: its levels, meat counts and pending claims.</summary>
    public IEnumerable<SavedInt> Mouth => [.. MouthStock, _claimA, _claimB];

    /// <summary>The XP profile's values; none for the bear, which has no profile.</summary>
    public IEnumerable<SavedInt> Profile => _xpAmount is null || _profileLevel is null ? [] : [_xpAmount, _profileLevel];

    private static InvalidOperationException NoProfile() => new("The bear keeps no XP profile");
}
