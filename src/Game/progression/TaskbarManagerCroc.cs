using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The crocodile's mission bar: constant needs saved with each amount, the first mission's hand hint, one
/// mission danger, a seventh region, and an analytics event per completed mission.
/// </summary>
public class TaskbarManagerCroc : MissionBar
{
    public const string LevelCompleteEvent = "LevelComplete";
    public const string AnalyticsService = "analytics";

    public GameObject? handTut;
    public IDangerSpawner? dangerManagerCroc;

    public int taskLevelCroc { get => TaskLevel; set => TaskLevel = value; }

    public override Animal Animal => Animal.Croc;

    protected override int NeedOf(int index) => MissionTable.Rows.ElementAtOrDefault(index)?.CrocNeed ?? 1;

    protected override int RestoredNeed(int index) =>
        Engine.Prefs.HasKey(SaveKeys.HowManyTask(index)) ? Engine.Prefs.GetInt(SaveKeys.HowManyTask(index)) : NeedOf(index);

    protected override void SaveAmount(int index, float amount, int need) => SaveTaskAmount(index, amount, need);

    public void SaveTaskAmount(int taskIndex, float taskAmount, int howMany)
    {
        Engine.Prefs.SetFloat(AmountKey(taskIndex), taskAmount);
        Engine.Prefs.SetInt(SaveKeys.HowManyTask(taskIndex), howMany);
        Engine.Prefs.Flush();
    }

    protected override IReadOnlyList<(int Above, int Region)> RegionThresholds => MissionTable.CrocRegions;

    protected override MissionOutcome OutcomeOf(MissionRow row) => row.Croc;

    protected override void SpawnDangerType1() => dangerManagerCroc?.CreateEnemyType1();

    protected override GameObject? HintObject(MissionHint hint) => hint == MissionHint.Hand ? handTut : base.HintObject(hint);

    protected override IEnumerable<GameObject?> HandsToDisable() => [.. base.HandsToDisable(), animalButtonHand];

    protected override void AfterStep(int mission)
    {
        if (mission == 1) MeatIsHome();
    }

    /// <summary>A delivery into the den's hole takes down the hint that asks for one.</summary>
    public void MeatIsHome() => SetActive(handTut, false);

    protected override void AfterLevelUp()
    {
        if (Engine.FindSystem<SdkRuntime>() is not { } sdk) return;
        sdk.EventLog.Append(EventLogEntry.Of(AnalyticsService, LevelCompleteEvent, Clock.RealTimeSinceStartup, ("taskLevelCroc", TaskLevel)));
    }
}
