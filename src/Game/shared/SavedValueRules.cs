using Fernmoor.Engine.Storage;

namespace Fernmoor.Game.Shared;

/// <summary>One stored number: its kind and the range that play can reach.</summary>
public sealed record SavedValueRule(string Key, PreferenceKind Kind, double Min, double Max)
{
    public static SavedValueRule Int(string key, int min, int max = int.MaxValue) => new(key, PreferenceKind.Int, min, max);

    public static SavedValueRule Flag(string key) => new(key, PreferenceKind.Int, 0, 1);

    public static SavedValueRule Float(string key, float min, float max) => new(key, PreferenceKind.Float, min, max);
}

/// <summary>
/// The range of every number the game stores, taken from the tables that produce it: levels from their
/// ladders, the strength size and damage from the strength steps (the saved values are the ones without
/// rage), counts and balances from 0, flags 0 or 1. Place amounts are held to their cost where the cost
/// is known, by the game manager.
/// </summary>
public static class SavedValueRules
{
    /// <summary>Children a save can hold; more than play reaches in years, and what the family restores at most.</summary>
    public const int MostChildren = 200;

    public static IReadOnlyList<SavedValueRule> All { get; } = Build();

    private static List<SavedValueRule> Build()
    {
        List<SavedValueRule> rules =
        [
            AnimalSave.Tickets.Rule,
            AnimalSave.Gems.Rule,
            SavedValueRule.Int(SaveKeys.AdCount, 0),
            SavedValueRule.Flag(SaveKeys.IsMutedIndex),
            SavedValueRule.Flag(SaveKeys.LionLevelIsUnlocked),
            SavedValueRule.Flag(SaveKeys.CrocLevelIsUnlocked),
            SavedValueRule.Flag(SaveKeys.BearLevelIsUnlocked),
            SavedValueRule.Flag(SaveKeys.FirstBaseWarning),
            SavedValueRule.Flag(SaveKeys.GrowManagerIsUnlockedCroc),
            SavedValueRule.Flag(SaveKeys.DangerManagerIsEnabled),
            SavedValueRule.Flag(SaveKeys.MotherTutBear),
            SavedValueRule.Int(SaveKeys.TaskbarLevelBear, 0),
            SavedValueRule.Float(SaveKeys.TaskbarRemainBear, 0f, float.MaxValue),
        ];
        for (var card = 0; card < 8; card++) rules.Add(SavedValueRule.Flag(SaveKeys.SpecialCard(card)));
        for (var n = 1; n <= 3; n++) rules.Add(SavedValueRule.Flag(SaveKeys.HugePreyIsKilledBear(n)));
        foreach (var animal in new[] { Animal.Lion, Animal.Croc, Animal.Bear }) AddAnimal(rules, animal);
        // The bear shares some of the crocodile's flags, and some bonus keys are spelt alike: one rule a key.
        return rules.DistinctBy(r => r.Key).ToList();
    }

    private static void AddAnimal(List<SavedValueRule> rules, Animal a)
    {
        var save = AnimalSave.For(a);
        rules.AddRange(save.Ledger.Select(v => v.Rule));

        rules.AddRange(save.VitalRules);
        rules.AddRange(save.Mouth.Select(v => v.Rule));
        for (var type = 1; type <= 3; type++)
        {
            rules.Add(SavedValueRule.Int(SaveKeys.GrowMeatAmount(a, type), 0));
        }
        rules.Add(SavedValueRule.Flag(SaveKeys.DangerFighterIsDead(a)));
        if (a != Animal.Lion) rules.Add(SavedValueRule.Flag(SaveKeys.MotherIsInSleepPlace(a)));
        foreach (var word in PlaceNames.ByIndex(a)) rules.Add(SavedValueRule.Flag(SaveKeys.PlaceUnlocked(a, word)));
        foreach (var prey in new[] { "Giraffe", "Rhino", "Crocodile", "Elephant" })
        {
            rules.Add(SavedValueRule.Flag(SaveKeys.BigBonus(a, prey)));
            rules.Add(SavedValueRule.Flag(SaveKeys.EnemyBigBonus(a, prey)));
        }

        if (a == Animal.Bear) return;
        rules.AddRange(save.Profile.Select(v => v.Rule));
        rules.Add(SavedValueRule.Flag(SaveKeys.ChildTutIsDone(a)));
        rules.Add(SavedValueRule.Int(SaveKeys.ArrowTargetIndex(a), 0));
        rules.Add(SavedValueRule.Int(SaveKeys.TaskLevel(a), 1));
        rules.Add(SavedValueRule.Flag(SaveKeys.DungeonTimerIsOn(a)));
        rules.Add(SavedValueRule.Flag(SaveKeys.DungeonTimerHasStarted(a)));
        rules.Add(SavedValueRule.Flag(SaveKeys.DungeonTimerResetOnce(a)));
        for (var task = 0; task < MissionCount; task++) rules.Add(SavedValueRule.Float(SaveKeys.TaskAmount(a, task), 0f, float.MaxValue));
        if (a == Animal.Croc)
            for (var task = 0; task < MissionCount; task++) rules.Add(SavedValueRule.Int(SaveKeys.HowManyTask(task), 0));
    }

    private const int MissionCount = 29;
}
