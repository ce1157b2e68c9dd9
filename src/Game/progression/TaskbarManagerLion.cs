using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The lion's mission bar: needs from the scene, two mission dangers, the upgrade missions completed at start
/// or in the upgrade zone when already reached, and the one-time move of an older save onto the current list.
/// </summary>
public class TaskbarManagerLion : MissionBar
{
    public List<int> taskNeeds = [];
    public IDangerSpawner? dangerManager;

    // Missions asking for an upgrade or a shrine stage: the level, the saved key and the value that meets it.
    private static readonly IReadOnlyList<(int Level, string Key, int Min)> UpgradeMissions =
    [
        (15, SaveKeys.StrengthLevel(Animal.Lion), 3),
        (16, SaveKeys.ExtendShrineLevel(Animal.Lion), 2),
        (18, SaveKeys.HealthLevel(Animal.Lion), 3),
        (23, SaveKeys.ExtendShrineLevel(Animal.Lion), 3),
    ];

    public int taskLevelLion { get => TaskLevel; set => TaskLevel = value; }

    public override Animal Animal => Animal.Lion;

    protected override int NeedOf(int index) => taskNeeds.ElementAtOrDefault(index) is > 0 and var need ? need : 1;

    protected override void SaveAmount(int index, float amount, int need) => SaveTaskAmount(index);

    public void SaveTaskAmount(int taskIndex)
    {
        Engine.Prefs.SetFloat(AmountKey(taskIndex), taskAmounts[taskIndex]);
        Engine.Prefs.Flush();
    }

    protected override IReadOnlyList<(int Above, int Region)> RegionThresholds => MissionTable.LionRegions;

    protected override MissionOutcome OutcomeOf(MissionRow row) => row.Lion;

    protected override void SpawnDangerType1() => dangerManager?.CreateEnemyType1();

    protected override void SpawnDangerType2() => dangerManager?.CreateEnemyType2();

    protected override bool UpgradeReached(int level) =>
        UpgradeMissions.Any(m => m.Level == level && Engine.Prefs.GetInt(m.Key) >= m.Min);

    /// <summary>The upgrade zone opened: a strength or health mission already reached completes through the fill.</summary>
    public void CheckUpgradeMissions()
    {
        if (TaskLevel is 15 or 18 && UpgradeReached(TaskLevel)) ShowDoneAndFill(TaskLevel - 1, NeedOf(TaskLevel - 1));
    }

    protected override void AfterFirstLogin() => Engine.Prefs.SetInt(SaveKeys.NewMissions1, 1);

    protected override void BeforeRestore()
    {
        if (Engine.Prefs.HasKey(SaveKeys.NewMissions1)) return;
        Engine.Prefs.SetInt(SaveKeys.NewMissions1, 1);
        ChangeOldMissionsToNewMissions();
    }

    /// <summary>
    /// Moves a save of the older list, which lacked the current missions 11, 12, 14, 21 and 22, onto this one:
    /// the level and the amounts shift past the missions that were added. Amounts move from the last down, so
    /// none is overwritten before it moves.
    /// </summary>
    public void ChangeOldMissionsToNewMissions()
    {
        var prefs = Engine.Prefs;
        TaskLevel = TaskLevel switch
        {
            11 => 13,
            >= 12 and <= 17 => TaskLevel + 3,
            >= 18 and <= 20 => TaskLevel + 5,
            _ => TaskLevel,
        };
        if (TaskLevel > 10) prefs.SetInt(LevelKey, TaskLevel);
        for (var i = 18; i >= 10; i--)
        {
            if (!prefs.HasKey(AmountKey(i))) continue;
            var to = i == 10 ? i + 2 : i <= 16 ? i + 3 : i + 5;
            prefs.SetFloat(AmountKey(to), prefs.GetFloat(AmountKey(i)));
            prefs.SetFloat(AmountKey(i), 0f);
        }
        prefs.Flush();
    }
}
