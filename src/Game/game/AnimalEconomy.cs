using System.Numerics;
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
    bool HasProfile,
    FamilyLayout Family)
{
    public const int DeathCost = 100;

    /// <summary>What unlocking another animal's world costs, in power.</summary>
    public const int AnimalUnlockCost = 2000;

    /// <summary>Where each shrine stage's pan looks, stages 1 to 3.</summary>
    public IReadOnlyList<ShrinePanLook> ShrinePans { get; init; } = [];

    /// <summary>The mission each shrine stage steps (while the bar is at or below it); none for the bear.</summary>
    public IReadOnlyList<int> ShrineMissions { get; init; } = [];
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
        FirstRunStartsTutorial: true, FirstRunStoresTickets: false, HasProfile: true,
        //                       restored cubs         grown children
        Family: new FamilyLayout(Vector3.Zero,         new Vector3(0, 0, 2)))
    {
        //            at child  huge animal            herd
        ShrinePans = [new(true, new(0f, 18f, -15f), new(0f, 14f, -12f)),
                      new(true, new(0f, 15f, -13f), new(0f, 14f, -12f)),
                      new(true, new(0f, 18f, -15f), default)],
        ShrineMissions = [4, 16, 23],
    };

    public static readonly AnimalEconomy Croc = new(Animal.Croc, 150, [50, 350, 750], [250, 750, 1300],
        FixedCostTexts: null,
        BigBonusPreys: ["Giraffe", "Rhino", "Elephant"],
        FirstRunZeroKeys: [SaveKeys.GrowManagerIsUnlockedCroc, SaveKeys.DangerManagerIsEnabled],
        FirstRunStartsTutorial: false, FirstRunStoresTickets: true, HasProfile: true,
        Family: new FamilyLayout(new Vector3(2, 0, 0), new Vector3(4, 0, 0)))
    {
        ShrinePans = [new(false, new(0f, 18f, -15f), new(0f, 15f, -12f)),
                      new(true, new(0f, 15f, -13f), new(0f, 15f, -11f)),
                      new(false, new(0f, 18f, -15f), default)],
        ShrineMissions = [4, 16, 23],
    };

    // The bear's labels always show its original costs, whatever the scene sets.
    public static readonly AnimalEconomy Bear = new(Animal.Bear, 0, [150, 600, 1000], [150, 400, 750],
        FixedCostTexts: [.. Progression.PlaceTable.Bear.Select(r => "/" + r.Cost)],
        BigBonusPreys: ["Giraffe", "Rhino", "Crocodile", "Elephant"],
        FirstRunZeroKeys: [SaveKeys.CrocLevelIsUnlocked],
        FirstRunStartsTutorial: false, FirstRunStoresTickets: false, HasProfile: false,
        Family: new FamilyLayout(new Vector3(0, 0, 1), Vector3.Zero))
    {
        ShrinePans = [new(false, new(0f, 18f, -15f), new(0f, 14f, -12f)),
                      new(true, new(0f, 15f, -13f), new(0f, 19f, -17f)),
                      new(false, new(0f, 15f, -12f), default)],
    };
}
