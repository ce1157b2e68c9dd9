using System.Collections;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// The behaviour the three game managers share: start-up (restore or first run), the game-running
/// switch, the power balance and the pay-in ledger. Each animal's class holds only its names, its
/// links and what its shrine stages switch on; its numbers are one row of <see cref="AnimalEconomy"/>.
/// Created before every other component, so whatever reads it at creation finds it restored.
/// </summary>
[CreatedFirst]
public abstract partial class AnimalGameManager : Behaviour
{
    /// <summary>The tree material's growth float: 0 before the third shrine stage, 1 from it.</summary>
    public const string TreeGrowthFloat = "Vector1_d0a06acdc9684a7eaf3fbd33a30fde97";
    public const string PowerLostTrigger = "PowerLost";
    public const int TickClip = 0;
    public const int AppearClip = 1;
    public const int MovingClip = 2;

    public int currentLevel;
    public int level1ExtensionCost;
    public int level2ExtensionCost;
    public int level3ExtensionCost;
    public int childCost = AnimalEconomy.BaseChildCost;
    public int deathCost = AnimalEconomy.DeathCost;
    public int ticketsCount;
    public float testingTime;
    public float soundDelta;
    public bool gameIsRunning;
    public bool growingChild;
    public bool tutorial;
    public bool childTutIsDone;
    public bool somethingIsShowing;
    public bool notInMainScene;

    public GameObject? extendShrineArc;
    public List<Transform> hugePreysT = [];
    public GameObject? joystickCanvas;
    public GameObject? noPowerPanel;
    public List<GameObject> panelForLevels = [];
    public GameObject? shrineZone;
    public GameObject? dangerFighter;
    public GameObject? animalChooser;
    public GameObject? huntermans;
    public GameObject? vultures;
    public GameObject? preyDangers;
    public GameObject? shrineWithOldMat;
    public GameObject? shrineWithNewMat;
    public Transform? cameraT;
    public CamCam? camCam;
    public SoundSource? audioSource;
    public Animator? powerConAnimator;
    public Wait twoSecondDelay = Wait.Seconds(2f);
    public Label? powerAmountText;
    public Label? childCostText;
    public Material? treeOnShrineMat;

    private readonly PlaceLedger _ledger = new();
    private readonly ShrineStages _shrine;
    private readonly FamilyBook _family;
    private readonly XpProfile _xp;
    private bool _openingPlace;

    protected AnimalGameManager()
    {
        var costs = Economy.ExtensionCosts;
        (level1ExtensionCost, level2ExtensionCost, level3ExtensionCost) = (costs[0], costs[1], costs[2]);
        _shrine = new ShrineStages(this);
        _family = new FamilyBook(this);
        _xp = new XpProfile(this);
    }

    /// <summary>The keys, ranges and defaults of what this animal stores.</summary>
    public AnimalSave Save => AnimalSave.For(Animal);

    public Animal Animal => Economy.Animal;

    public abstract AnimalEconomy Economy { get; }

    /// <summary>The power balance (the animal's class names it powerAmount, powerAmountCroc or powerAmountBear).</summary>
    public int PowerBalance { get; set; }

    /// <summary>The shrine stage, 0 to 3.</summary>
    public int ShrineLevel { get; set; }

    public int ChildLevelCost { get; set; } = 1;

    public int ChildIndex { get; set; }

    public int ChildCount { get; set; }

    public int GrownChildCount { get; set; }

    public int FirstChildEatenCount { get; set; }

    /// <summary>Power paid so far into each place, by place index.</summary>
    public List<int> PaidAmounts => _ledger.Paid;

    /// <summary>The cost of each place, by place index (scene data).</summary>
    public List<int> PlaceCosts => _ledger.Costs;

    /// <summary>Each place's "paid/cost" label, by place index.</summary>
    public List<Label?> PlaceLabels => _ledger.Labels;

    public int PlaceCount => _ledger.Count;

    /// <summary>Each place's component, by place index (null where the scene has none).</summary>
    public IReadOnlyList<PayInPlace?> Places => _ledger.Places;

    /// <summary>The scene's place of a component type, for the callers that name it.</summary>
    protected T? Place<T>() where T : PayInPlace => _ledger.Place<T>();

    // ---- what each animal adds ----

    /// <summary>What a shrine stage (1, 2 or 3) switches on: at its pan, and again at every restore.</summary>
    protected internal abstract ShrineStageContent StageContent(int stage);

    /// <summary>Objects stage 3 switches off besides the shrine zone.</summary>
    protected internal virtual IEnumerable<GameObject?> StageThreeHides() => [];

    /// <summary>The animal's mouth sensor, through which power is paid into places.</summary>
    protected internal abstract PlayerSecondSensorBase? MouthSensor { get; }

    /// <summary>The animal's controller, put back on its feet by a reset.</summary>
    protected internal abstract Behaviour? Controller { get; }

    /// <summary>Restores what this animal shows even in a portal scene, before the map.</summary>
    protected virtual void BeforeMap() { }

    /// <summary>Restores what only this animal keeps, after the map.</summary>
    protected virtual void RestoreExtras() { }

    /// <summary>Runs at creation after the restore or first run.</summary>
    protected virtual void AfterStartUp() { }


    // ---- start-up ----

    protected override void OnCreate()
    {
        Clock.TargetFrameRate = GameBoot.FrameRate;
        FindCameraController();
        gameIsRunning = true;
        // A balance that is stored but unreadable still marks a played animal: restore the rest rather than start over.
        var power = Save.Power.Key;
        if (Engine.Prefs.HasKey(power) || Engine.Prefs.WasUnreadable(power)) LoadEverything();
        else FirstLogin();
        RestoreTickets();
        AfterStartUp();
    }

    protected override void OnStart()
    {
        currentLevel = Engine.Scenes.ActiveIndex;
        // The main camera registers as it is created, which may be after this manager.
        cameraT ??= Camera.Main(Engine)?.Transform ?? camCam?.Transform;
    }

    private void FindCameraController()
    {
        camCam = Engine.Find<CamCam>();
        cameraT = Camera.Main(Engine)?.Transform;
    }

    public void LoadEverything()
    {
        var prefs = Engine.Prefs;
        if (Economy.HasProfile) LoadProfile();
        PowerBalance = Save.Power.Read(prefs, Log);
        ShowPower();
        BeforeMap();
        if (notInMainScene) return;
        for (var i = 0; i < _ledger.Paid.Count; i++)
        {
            var key = PaidAmountKey(i);
            _ledger.Paid[i] = SavedRange.Clamp(Log, key, prefs.GetInt(key), 0, _ledger.Top(i));
            ShowPlace(i, open: IsFlaggedOpen(i));
        }
        ChildLevelCost = Save.ChildLevelCost.Read(prefs, Log);
        if (ChildLevelCost >= 2) childCost = Economy.ChildPriceAt(ChildLevelCost);
        ShowChildCost();
        _shrine.Restore(Save.ShrineLevel.Read(prefs, Log));
        RestoreExtras();
        // Cubs saved are cubs in the world, wherever the guide stood when they were born.
        SetChilds();
    }

    public void FirstLogin()
    {
        var prefs = Engine.Prefs;
        if (Economy.FirstRunStartsTutorial) tutorial = true;
        if (Economy.HasProfile) FirstProfileLogin();
        PowerBalance = Economy.FirstRunPower;
        Save.Power.Write(prefs, PowerBalance);
        ShowPower();
        ChildIndex = ChildCount = GrownChildCount = FirstChildEatenCount = 0;
        ChildLevelCost = Save.ChildLevelCost.Default;
        ShrineLevel = Save.ShrineLevel.Default;
        foreach (var value in Save.Ledger.Skip(1)) value.WriteDefault(prefs);
        SetActive(panelForLevels.ElementAtOrDefault(0), true);
        treeOnShrineMat?.SetFloat(TreeGrowthFloat, 0f);
        for (var i = 0; i < _ledger.Paid.Count; i++)
        {
            _ledger.Paid[i] = 0;
            prefs.SetInt(PaidAmountKey(i), 0);
            ShowPlace(i);
        }
        foreach (var prey in Economy.BigBonusPreys) prefs.SetInt(SaveKeys.BigBonus(Animal, prey), 0);
        foreach (var key in Economy.FirstRunZeroKeys) prefs.SetInt(key, 0);
        prefs.SetInt(SaveKeys.IsMutedIndex, 0);
        if (Economy.FirstRunStoresTickets) AnimalSave.Tickets.Write(prefs, ticketsCount);
        prefs.Flush();
    }

    // ---- the game-running switch ----

    public void GameIsStarted()
    {
        gameIsRunning = true;
        SetActive(joystickCanvas, true);
    }

    public void ResetTheGame()
    {
        gameIsRunning = true;
        SetActive(joystickCanvas, true);
        (Controller as PlayerControllerBase)?.ResetPlayerController();
        ReducePowerForDeath();
    }

    public void ReducePowerForDeath()
    {
        if (PowerBalance < deathCost) return;
        PowerBalance -= deathCost;
        ShowPower();
        SavePower();
        WarnPowerLost();
    }

    // ---- the balance ----

    public void PlayerGivesPower(int amount, bool warning)
    {
        if (PowerBalance < amount) return;
        PowerBalance -= amount;
        ShowPower();
        if (warning) WarnPowerLost();
        SavePower();
    }

    public void PlayerRecivePower(int amount)
    {
        PowerBalance = Saturating.Add(PowerBalance, amount);
        ShowPower();
        SavePower();
    }

    public void AddOneToPowerAmount() => CountUp(1);

    /// <summary>One count-up step of a large reward; the reward counts in twos whatever the name says.</summary>
    protected void CountUpTwo() => CountUp(2);

    /// <summary>Adds without saving: the count-up and pickups are saved by the next save of any kind.</summary>
    protected void CountUp(int amount)
    {
        PowerBalance = Saturating.Add(PowerBalance, amount);
        ShowPower();
        MakePowerSound(0.1f);
    }

    public void SetPowerForArrow(int amount)
    {
        PowerBalance = amount;
        ShowPower();
        SavePower();
    }

    /// <summary>Writes the balance and flushes; held back inside a completing tick until the place is open.</summary>
    public void SavePower()
    {
        WritePower();
        if (!_openingPlace) Engine.Prefs.Flush();
    }

    /// <summary>
    /// Writes the balance without flushing. The save holds what running count-ups will still add, so a
    /// reward reaches the save whole (with the meat of its delivery) while the counter counts up.
    /// </summary>
    public void WritePower() =>
        Save.Power.Write(Engine.Prefs, Saturating.Add(PowerBalance, MouthSensor?.PowerStillToCount ?? 0));

    protected override void OnApplicationPause(bool paused)
    {
        // A place being paid into has its amount written on every tick; this flush keeps it with the balance.
        if (paused) SavePower();
    }

    public void MakePowerSound(float theTime) => MakeGatedSound(TickClip, theTime);

    public void MakeMovingSound(float theTime) => MakeGatedSound(MovingClip, testingTime);

    public void MakeAppearSound() => PlayClip(AppearClip);

    private void MakeGatedSound(int clip, float nextInterval)
    {
        soundDelta -= Clock.DeltaTime;
        if (soundDelta >= 0f) return;
        PlayClip(clip);
        soundDelta = nextInterval;
    }

    private void PlayClip(int index) => audioSource?.PlayOneShot(index);

    private void WarnPowerLost() => powerConAnimator?.SetTrigger(PowerLostTrigger);

    public IEnumerator NoPowerPanelAppear()
    {
        if (somethingIsShowing) yield break;
        SetActive(noPowerPanel, true);
        somethingIsShowing = true;
        yield return twoSecondDelay;
        SetActive(noPowerPanel, false);
        somethingIsShowing = false;
    }

    // ---- the pay-in ledger ----

    /// <summary>Sets the scene's places: their costs, labels and components, with nothing paid yet.</summary>
    public void SetPlaces(IReadOnlyList<int> costs, IReadOnlyList<Label?> labels, IReadOnlyList<PayInPlace?>? places = null) =>
        _ledger.Set(costs, labels, places);

    /// <summary>The place index of a word in this animal's place table (-1 when it has no such place).</summary>
    protected int IndexOf(string word) => PlaceTable.IndexOf(Animal, word);

    /// <summary>One tick of paying into a place while the player stands in it.</summary>
    public void PayInTick(int index)
    {
        if (!IsPlace(index, "pay into")) return;
        var units = PlaceTable.Row(Animal, index)?.Units is > 0 and var u ? u : 1;
        var result = _ledger.Pay(index, PowerBalance, units);
        if (result == PayInResult.Refused) return;
        PowerBalance -= units;
        ShowPower();
        ShowPlace(index);
        if (result == PayInResult.Paid)
        {
            // Balance and paid amount are written together, unflushed: whichever flush comes next (a reward,
            // leaving, a pause, the quit) stores both, so power is never lost from the save nor counted twice.
            WritePower();
            Engine.Prefs.SetInt(PaidAmountKey(index), _ledger.Paid[index]);
            return;
        }
        // The completing tick leaves the saved amount below the cost (the flag alone marks a place open, and the
        // crocodile's big lake reads the monkey land's amount): the lowered balance is flushed only with that flag.
        _openingPlace = true;
        try
        {
            MouthSensor?.StopGivingPower();
            // A place whose opening takes time (the pond) hands it over to run here, where its own switch-off cannot end it.
            if (_ledger.Places.ElementAtOrDefault(index)?.OpenByPayment() is { } opening) StartRoutine(opening);
        }
        finally
        {
            _openingPlace = false;
        }
        SavePower();
    }

    /// <summary>Whether the place at an index is paid in full; a bad index is logged and reads as not paid.</summary>
    protected bool IsPaid(int index) => IsPlace(index, "check") && _ledger.IsPaid(index);

    /// <summary>Saves what is paid into a place (a place saves its own amount when the player leaves it).</summary>
    public void SavePaidAmount(int index)
    {
        if (!IsPlace(index, "save")) return;
        Engine.Prefs.SetInt(PaidAmountKey(index), _ledger.Paid[index]);
        Engine.Prefs.Flush();
    }

    /// <summary>What is left to pay into a place; a bad index is logged and reads 0.</summary>
    protected int RemainingCost(int index) => IsPlace(index, "price") ? _ledger.Remaining(index) : 0;

    /// <summary>Writes what is paid into each place not yet paid in full, as leaving it would, and flushes.</summary>
    public void SaveOpenPaidAmounts()
    {
        for (var i = 0; i < PlaceCount; i++)
            if (!_ledger.IsPaid(i)) Engine.Prefs.SetInt(PaidAmountKey(i), _ledger.Paid[i]);
        Engine.Prefs.Flush();
    }

    /// <summary>The save key of what is paid into a place.</summary>
    protected abstract string PaidAmountKey(int index);

    private bool IsPlace(int index, string what)
    {
        if (_ledger.Has(index)) return true;
        Log.Error($"{GetType().Name}: cannot {what} place {index}; this scene has places 0 to {PlaceCount - 1}");
        return false;
    }

    /// <summary>Whether a place's saved flag marks it open (its saved amount is then kept a tick short of its cost).</summary>
    private bool IsFlaggedOpen(int index) =>
        PlaceTable.Row(Animal, index) is { Word.Length: > 0 } row && Engine.Prefs.GetInt(SaveKeys.PlaceUnlocked(Animal, row.Word)) > 0;

    private void ShowPlace(int index, bool open = false)
    {
        if (index < _ledger.Labels.Count) SetText(_ledger.Labels[index], _ledger.LabelText(index, open, Economy.FixedCostTexts?.ElementAtOrDefault(index)));
    }

    protected internal void ShowPower() => SetText(powerAmountText, PowerBalance.ToString());

    internal void ShowChildCost() => SetText(childCostText, childCost.ToString());

    protected static void SetActive(GameObject? go, bool on) => go?.SetActive(on);

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
