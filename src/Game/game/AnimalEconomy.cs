using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>What the three game managers do differently in numbers and keys, one animal per row.</summary>
public sealed record AnimalEconomy(
    Animal Animal,
    int FirstRunPower,
    IReadOnlyList<int> ExtensionCosts,
    IReadOnlyList<int> ChildPriceSteps,
    IReadOnlyList<string>? FixedCostTexts,
    IReadOnlyList<string> BigBonusPreys,
    IReadOnlyList<string> FirstRunZeroKeys,
    bool FirstRunStartsTutorial,
    bool FirstRunStoresTickets,
    bool HasProfile)
{
    public const int DeathCost = 100;
    public const int BaseChildCost = 50;

    /// <summary>The price of a breeding at a step of the child price ladder: the base at step 1, then the animal's steps, the last from there on.</summary>
    public int ChildPriceAt(int step) => step < 2 ? BaseChildCost : ChildPriceSteps[Math.Min(step, ChildPriceSteps.Count + 1) - 2];

    public static AnimalEconomy For(Animal animal) => animal switch
    {
        Animal.Lion => Lion,
        Animal.Croc => Croc,
        _ => Bear,
    };

    //                                              power  shrine stages      child price steps 2, 3, 4+
    public static readonly AnimalEconomy Lion = new(Animal.Lion, 125, [150, 500, 1100], [250, 600, 900],
        FixedCostTexts: null,
        BigBonusPreys: ["Giraffe", "Rhino", "Crocodile", "Elephant"],
        FirstRunZeroKeys: [],
        FirstRunStartsTutorial: true, FirstRunStoresTickets: false, HasProfile: true);

    public static readonly AnimalEconomy Croc = new(Animal.Croc, 150, [50, 350, 750], [250, 750, 1300],
        FixedCostTexts: null,
        BigBonusPreys: ["Giraffe", "Rhino", "Elephant"],
        FirstRunZeroKeys: [SaveKeys.GrowManagerIsUnlockedCroc, SaveKeys.DangerManagerIsEnabled],
        FirstRunStartsTutorial: false, FirstRunStoresTickets: true, HasProfile: true);

    // The bear's labels always show its original costs, whatever the scene sets.
    public static readonly AnimalEconomy Bear = new(Animal.Bear, 0, [150, 600, 1000], [150, 400, 750],
        FixedCostTexts: [.. Progression.PlaceTable.Bear.Select(r => "/" + r.Cost)],
        BigBonusPreys: ["Giraffe", "Rhino", "Crocodile", "Elephant"],
        FirstRunZeroKeys: [SaveKeys.CrocLevelIsUnlocked],
        FirstRunStartsTutorial: false, FirstRunStoresTickets: false, HasProfile: false);
}
