using System.Collections;
using System.Globalization;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The mission bar the lion and the crocodile share: one mission shown at a time, stepped by the events of
/// <see cref="MissionTable"/>; a mission whose amount reaches its need while its entry is shown gives way to
/// its reward, the level rises by one and is saved, and its outcome runs. Pressing the reward shows the next
/// mission. Each animal's class holds only its names, its needs, its keys and what it adds.
/// A mission completes once: <see cref="NextTask"/> acts only while the level is that mission's number, so a
/// second fill or a fill racing a direct step cannot raise the level twice.
/// </summary>
public abstract partial class MissionBar : Behaviour
{
    public const string WarnTrigger = "Warn";
    public const float FillRate = 0.7f;
    public const float FillDone = 0.95f;

    public int lastTaskLevel;
    public List<float> taskAmounts = [];
    public float warnDelta = 40f;
    public float warnTime = 40f;
    public bool isFilling;
    public List<GameObject> tasks = [];
    public List<GameObject> taskRewards = [];
    public List<GameObject> unlockPlaces = [];
    public List<GameObject> lockPanels = [];
    public GameObject? breedHandTut;
    public GameObject? strengthHandTut;
    public GameObject? healthHandTut;
    public GameObject? extendHandTut;
    public ITribeSpawner? tribesManager;
    public Animator? thisAnimator;
    public List<Image> taskLines = [];
    public List<Label> taskAmountTexts = [];
    public GameObject? animalButtonHand;
    public bool isFillingSecond;

    // The mission index each fill works on, so a second request for the same mission is dropped.
    [NotCopied] private int _firstFillIndex = -1;
    [NotCopied] private int _secondFillIndex = -1;
    [NotCopied] private readonly List<int> _missionsLater = [];

    /// <summary>The mission level: the number of the current mission, 30 once all are done.</summary>
    public int TaskLevel { get; set; }

    public abstract Animal Animal { get; }

    // ---- what each animal adds ----

    /// <summary>The need of a mission by index, as its progress step holds it.</summary>
    protected abstract int NeedOf(int index);

    /// <summary>The need a restored mission is measured against.</summary>
    protected virtual int RestoredNeed(int index) => NeedOf(index);

    protected abstract void SaveAmount(int index, float amount, int need);

    protected abstract IReadOnlyList<(int Above, int Region)> RegionThresholds { get; }

    protected abstract MissionOutcome OutcomeOf(MissionRow row);

    protected abstract void SpawnDangerType1();

    protected virtual void SpawnDangerType2() { }

    /// <summary>Whether a start at a level finds the upgrade its mission asks for already reached.</summary>
    protected virtual bool UpgradeReached(int level) => false;

    protected virtual GameObject? HintObject(MissionHint hint) => hint switch
    {
        MissionHint.Breed => breedHandTut,
        MissionHint.Strength => strengthHandTut,
        MissionHint.Health => healthHandTut,
        MissionHint.Extend => extendHandTut,
        MissionHint.AnimalButton => animalButtonHand,
        _ => null,
    };

    protected virtual IEnumerable<GameObject?> HandsToDisable() => [breedHandTut, strengthHandTut, healthHandTut, extendHandTut];

    protected virtual void AfterFirstLogin() { }

    protected virtual void BeforeRestore() { }

    protected virtual void AfterStep(int mission) { }

    protected virtual void AfterLevelUp() { }

    // ---- start-up ----

    protected override void OnCreate()
    {
        lastTaskLevel = tasks.Count;
        while (taskAmounts.Count < tasks.Count) taskAmounts.Add(0f);
        if (Engine.Prefs.HasKey(LevelKey)) LoadEverything();
        else FirstLogin();
    }

    protected override void OnStart() => CheckEverything();

    public void FirstLogin()
    {
        AfterFirstLogin();
        TaskLevel = 1;
        SetActive(tasks.ElementAtOrDefault(0), true);
        SaveTaskLevel();
    }

    public void LoadEverything()
    {
        TaskLevel = Engine.Prefs.GetInt(LevelKey);
        if (TaskLevel < 1)
        {
            // A level below 1 cannot come from play; the bar starts over at the first mission and keeps the rest of the save.
            Log.Warning($"{GetType().Name}: saved mission level {TaskLevel} is below 1; continuing at mission 1");
            TaskLevel = 1;
        }
        // One past the last mission means every mission is done; anything higher is held there.
        TaskLevel = SavedRange.Clamp(Log, LevelKey, TaskLevel, 1, lastTaskLevel + 1);
        BeforeRestore();
        if (TaskLevel > lastTaskLevel) return;
        RestoreMission(TaskLevel - 1);
    }

    /// <summary>Shows a mission's entry with its saved amount; one already met completes through the fill.</summary>
    private void RestoreMission(int index)
    {
        SetActive(tasks.ElementAtOrDefault(index), true);
        if (!Engine.Prefs.HasKey(AmountKey(index)) || index >= taskAmounts.Count) return;
        taskAmounts[index] = SavedRange.Finite(Log, AmountKey(index), Engine.Prefs.GetFloat(AmountKey(index)));
        var need = RestoredNeed(index);
        ShowAmount(index, need);
        if (taskAmounts[index] > need - 1) ShowDoneAndFill(index, need);
    }

    // ---- progress ----

    /// <summary>One step of a mission, whatever the level; callers gate their calls on it.</summary>
    protected void Progress(int mission)
    {
        var index = mission - 1;
        if (index < 0 || index >= taskAmounts.Count)
        {
            Log.Warning($"{GetType().Name}: mission {mission} has no entry; the step counts nothing");
            return;
        }
        var need = NeedOf(index);
        taskAmounts[index] += 1f;
        ShowAmount(index, need);
        AfterStep(mission);
        warnDelta = warnTime;
        SaveAmount(index, taskAmounts[index], need);
        if (taskAmounts[index] <= need - 1) return;
        var row = MissionTable.Row(mission);
        if (row.Test == MissionTest.ShownFullFirst) ShowFull(index, need);
        var passes = row.Test == MissionTest.LevelEquals
            ? TaskLevel == mission
            : tasks.ElementAtOrDefault(index) is { ActiveInHierarchy: true };
        if (passes && Advance(index)) RunOutcome(OutcomeOf(row));
    }

    /// <summary>One step of the mission with a number, for code that holds the number (the 29 named operations are for callers by name).</summary>
    public virtual void ProgressInTask(int mission) => Progress(mission);

    /// <summary>Steps the mission with a number after the caller has returned (an enemy's death handler).</summary>
    public void InvokeMission(int n)
    {
        if (n < 1 || n > MissionTable.Count)
        {
            Log.Warning($"{GetType().Name}: no mission {n}; the enemy's kill steps nothing");
            return;
        }
        _missionsLater.Add(n);
        CallLater(nameof(StepMissionsLater), 0f);
    }

    /// <summary>Steps the missions asked for by <see cref="InvokeMission"/>, in the order asked.</summary>
    public void StepMissionsLater()
    {
        if (_missionsLater.Count == 0) return;
        var mission = _missionsLater[0];
        _missionsLater.RemoveAt(0);
        ProgressInTask(mission);
    }

    public void NextTask(int taskIndex) => Advance(taskIndex);

    private bool Advance(int taskIndex)
    {
        if (TaskLevel != taskIndex + 1) return false;
        SetActive(tasks.ElementAtOrDefault(taskIndex), false);
        SetActive(taskRewards.ElementAtOrDefault(taskIndex), true);
        TaskLevel++;
        SaveTaskLevel();
        Engine.GetSystem<Haptics>().Medium();
        AfterLevelUp();
        return true;
    }

    public void SaveTaskLevel()
    {
        Engine.Prefs.SetInt(LevelKey, TaskLevel);
        Engine.Prefs.Flush();
    }

    private void Spawn(MissionSpawn spawn)
    {
        switch (spawn)
        {
            case MissionSpawn.DangerType1: SpawnDangerType1(); break;
            case MissionSpawn.DangerType2: SpawnDangerType2(); break;
            case MissionSpawn.Tribes: tribesManager?.CreateTribesForMission(); break;
        }
    }

    private void RunOutcome(MissionOutcome outcome)
    {
        if (outcome.Region >= 0) OpenRegion(outcome.Region);
        Spawn(outcome.Spawn);
        SetActive(HintObject(outcome.Hide), false);
        SetActive(HintObject(outcome.Show), true);
    }

    // ---- rewards ----

    /// <summary>The reward button: hides every reward left on screen and shows the current mission.</summary>
    public void EnableTask()
    {
        // Missions 6 and 8 can complete while an earlier reward still shows; one press clears them all.
        for (var i = 0; i <= TaskLevel - 2 && i < taskRewards.Count; i++) SetActive(taskRewards[i], false);
        warnDelta = warnTime;
        if (TaskLevel > lastTaskLevel) return;
        RestoreMission(TaskLevel - 1);
    }

    // ---- the fill animation ----

    protected void ShowDoneAndFill(int index, int need)
    {
        ShowFull(index, need);
        StartRoutine(FillTheLine(index));
    }

    public IEnumerator FillTheLine(int nextTaskIndex)
    {
        if (IsFillingMission(nextTaskIndex)) yield break;
        if (isFilling)
        {
            StartRoutine(FillTheSecondLine(nextTaskIndex));
            yield break;
        }
        yield return Filling(nextTaskIndex, second: false);
    }

    public IEnumerator FillTheSecondLine(int nextTaskIndex)
    {
        if (isFillingSecond || IsFillingMission(nextTaskIndex)) yield break;
        yield return Filling(nextTaskIndex, second: true);
    }

    private bool IsFillingMission(int index) => _firstFillIndex == index || _secondFillIndex == index;

    private IEnumerator Filling(int index, bool second)
    {
        MarkFill(second, index);
        yield return Fill(index);
        MarkFill(second, -1);
    }

    private void MarkFill(bool second, int index)
    {
        if (second) (isFillingSecond, _secondFillIndex) = (index >= 0, index);
        else (isFilling, _firstFillIndex) = (index >= 0, index);
    }

    private IEnumerator Fill(int index)
    {
        var line = taskLines.ElementAtOrDefault(index);
        var fill = 0f;
        if (line is not null) line.FillAmount = 0f;
        while (true)
        {
            fill += FillRate * Clock.DeltaTime;
            if (line is not null) line.FillAmount = fill;
            if (fill > FillDone) break;
            yield return null;
        }
        if (Advance(index)) CheckEverything();
        yield return null;
    }

    // ---- what the level implies ----

    /// <summary>Re-derives the regions, spawns and hints of the current level (at start and after each fill).</summary>
    public void CheckEverything()
    {
        foreach (var (above, region) in RegionThresholds)
        {
            if (TaskLevel <= above) break;
            OpenRegion(region);
        }
        foreach (var (level, spawn) in MissionTable.StartSpawns)
            if (TaskLevel == level) Spawn(spawn);
        foreach (var (level, hint) in MissionTable.StartHints)
        {
            if (TaskLevel != level) continue;
            if (UpgradeReached(level))
            {
                ShowDoneAndFill(level - 1, NeedOf(level - 1));
                continue;
            }
            if (hint != MissionHint.Hand) DisableHands();
            SetActive(HintObject(hint), true);
        }
    }

    public void DisableHands()
    {
        foreach (var hand in HandsToDisable()) SetActive(hand, false);
    }

    private void OpenRegion(int region)
    {
        SetActive(unlockPlaces.ElementAtOrDefault(region), true);
        SetActive(lockPanels.ElementAtOrDefault(region), false);
    }

    /// <summary>Shows a met mission as done: its need over its need and a full line.</summary>
    protected void ShowFull(int index, int need)
    {
        SetText(index, need + " / " + need);
        if (taskLines.ElementAtOrDefault(index) is { } line) line.FillAmount = 1f;
    }

    // ---- the nudge ----

    protected override void OnFrame()
    {
        warnDelta -= Clock.DeltaTime;
        if (warnDelta >= 0f) return;
        warnDelta = warnTime;
        thisAnimator?.SetTrigger(WarnTrigger);
    }

    // ---- helpers ----

    protected string LevelKey => SaveKeys.TaskLevel(Animal);

    protected string AmountKey(int index) => SaveKeys.TaskAmount(Animal, index);

    private void ShowAmount(int index, int need)
    {
        var amount = taskAmounts[index];
        SetText(index, amount.ToString(CultureInfo.InvariantCulture) + " / " + need);
        if (taskLines.ElementAtOrDefault(index) is { } line) line.FillAmount = need > 0 ? amount / need : 1f;
    }

    private void SetText(int index, string text)
    {
        if (taskAmountTexts.ElementAtOrDefault(index) is { } label) label.Text = text;
    }

    protected static void SetActive(GameObject? go, bool on) => go?.SetActive(on);
}
