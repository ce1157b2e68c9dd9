namespace Fernmoor.Game.Shared;

/// <summary>
/// What an animal's game manager stores, one typed value a key: the balance, the child ladder and family counts,
/// the shrine stage and the XP profile. The boot audit takes its ranges from here.
/// </summary>
public sealed class AnimalSave
{
    private static readonly AnimalSave[] ByAnimal = [new(Animal.Lion), new(Animal.Croc), new(Animal.Bear)];

    /// <summary>The install's tickets, shared by every animal.</summary>
    public static readonly SavedInt Tickets = new(SaveKeys.TicketsCount, 0, int.MaxValue, 0);

    /// <summary>The meat shop's gems, written as they change and never restored.</summary>
    public static readonly SavedInt Gems = new(SaveKeys.GemAmount, 0, int.MaxValue, 0);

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
    public SavedInt ProfileLevel => _profileLevel ?? throw NoProfile();
    public SavedInt XpAmount => _xpAmount ?? throw NoProfile();

    /// <summary>The values every animal stores.</summary>
    public IEnumerable<SavedInt> Ledger => [Power, ChildLevelCost, ChildCount, ChildIndex, GrownChildCount, FirstChildEatenCount, ShrineLevel];

    /// <summary>The XP profile's values; none for the bear, which has no profile.</summary>
    public IEnumerable<SavedInt> Profile => _xpAmount is null || _profileLevel is null ? [] : [_xpAmount, _profileLevel];

    private static InvalidOperationException NoProfile() => new("The bear keeps no XP profile");
}
