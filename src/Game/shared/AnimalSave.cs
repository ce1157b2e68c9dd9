using Fernmoor.Game.Player;

namespace Fernmoor.Game.Shared;

/// <summary>
/// What an animal's game manager stores, one typed value a key: the balance, the child ladder and family counts,
/// the shrine stage, the XP profile, and the mouth's meat counts, levels and pending pack claims. The boot audit takes its ranges from here.
/// </summary>
public sealed class AnimalSave
{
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
        CapacityLevel = new(SaveKeys.CapacityLevel(animal), 1, PlayerSecondSensorBase.CapacityMaxLevel, 1);
        StrengthLevel = new(SaveKeys.StrengthLevel(animal), 1, PlayerSecondSensorTuning.For(animal).StrengthMaxLevel, 1);
        _claimA = new(SaveKeys.AddingMeat(animal, packageA: true), 0, int.MaxValue, 0);
        _claimB = new(SaveKeys.AddingMeat(animal, packageA: false), 0, int.MaxValue, 0);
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

    /// <summary>The stored count of a meat type, 1 to 3.</summary>
    public SavedInt MeatCount(int meatType) => _meatCounts[MeatTypes.Check(meatType) - 1];

    /// <summary>The meat a gem pack left pending for this animal, to be claimed in its world.</summary>
    public SavedInt MeatClaim(bool typeA) => typeA ? _claimA : _claimB;

    public SavedInt ProfileLevel => _profileLevel ?? throw NoProfile();
    public SavedInt XpAmount => _xpAmount ?? throw NoProfile();

    /// <summary>The values every animal stores.</summary>
    public IEnumerable<SavedInt> Ledger => [Power, ChildLevelCost, ChildCount, ChildIndex, GrownChildCount, FirstChildEatenCount, ShrineLevel];

    /// <summary>What a first run of the mouth writes: its levels and meat counts (pending claims stay as stored).</summary>
    public IEnumerable<SavedInt> MouthStock => [CapacityLevel, StrengthLevel, .. _meatCounts];

    /// <summary>The mouth's values: its levels, meat counts and pending claims.</summary>
    public IEnumerable<SavedInt> Mouth => [.. MouthStock, _claimA, _claimB];

    /// <summary>The XP profile's values; none for the bear, which has no profile.</summary>
    public IEnumerable<SavedInt> Profile => _xpAmount is null || _profileLevel is null ? [] : [_xpAmount, _profileLevel];

    private static InvalidOperationException NoProfile() => new("The bear keeps no XP profile");
}
