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
    public const string PowerLostTrigger = IMouthGame.PowerLostTrigger;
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

    private readonly PlaceLedger _ledger;
    private readonly ShrineStages _shrine;
    private readonly FamilyBook _family;
    private readonly XpProfile _xp;
    private readonly TicketBook _tickets;
    private readonly AnimalRestore _restore;
    private readonly PowerPurse _purse;
    private readonly WorldUnlock _unlock;
    private readonly GemShop _gems;
    private readonly InfoPanels _panels;

    protected AnimalGameManager()
    {
        var costs = Economy.ExtensionCosts;
        (level1ExtensionCost, level2ExtensionCost, level3ExtensionCost) = (costs[0], costs[1], costs[2]);
        _ledger = new PlaceLedger(this);
        _shrine = new ShrineStages(this);
        _tickets = new TicketBook(this);
        _restore = new AnimalRestore(this, _ledger, _shrine);
        _purse = new PowerPurse(this, _ledger);
        _unlock = new WorldUnlock(this);
        _gems = new GemShop(this);
        _panels = new InfoPanels(this);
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
    protected internal virtual void BeforeMap() { }

    /// <summary>Restores what only this animal keeps, after the map.</summary>
    protected internal virtual void RestoreExtras() { }

    /// <summary>Runs at creation after the restore or first run.</summary>
    protected virtual void AfterStartUp() { }

    // ---- start-up ----

    protected override void OnCreate()
    {
        Clock.TargetFrameRate = GameEnvironment.FrameRate;
        FindCameraController();
        gameIsRunning = true;
        _restore.StartUp();
        _tickets.Restore();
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

    public void LoadEverything() => _restore.Restore();

    public void FirstLogin() => _restore.FirstRun();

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

    /// <summary>The death cost, taken only when the balance covers it.</summary>
    public void ReducePowerForDeath() => _purse.ChargeDeath();

    // ---- the balance (see PowerPurse) ----

    public void PlayerGivesPower(int amount, bool warning) => _purse.Take(amount, warning);

    public void PlayerRecivePower(int amount) => _purse.Receive(amount);

    public void AddOneToPowerAmount() => CountUp(1);

    /// <summary>One count-up step of a large reward; the reward counts in twos whatever the name says.</summary>
    protected void CountUpTwo() => CountUp(2);

    protected void CountUp(int amount) => _purse.CountUp(amount);

    public void SetPowerForArrow(int amount) => _purse.Set(amount);

    public void SavePower() => _purse.Save();

    public void WritePower() => _purse.Write();

    protected override void OnApplicationPause(bool paused)
    {
        // A place being paid into has its amount written on every tick; this flush keeps it with the balance.
        if (paused) SavePower();
    }

    public void MakePowerSound(float theTime) => _purse.GatedSound(TickClip, theTime);

    public void MakeMovingSound(float theTime) => _purse.GatedSound(MovingClip, testingTime);

    public void MakeAppearSound() => _purse.Play(AppearClip);

    public IEnumerator NoPowerPanelAppear() => InfoPanel(noPowerPanel, gated: true);

    // ---- the pay-in ledger ----

    /// <summary>Sets the scene's places: their costs, labels and components, with nothing paid yet.</summary>
    public void SetPlaces(IReadOnlyList<int> costs, IReadOnlyList<Label?> labels, IReadOnlyList<PayInPlace?>? places = null) =>
        _ledger.Set(costs, labels, places);

    /// <summary>The place index of a word in this animal's place table (-1 when it has no such place).</summary>
    protected int IndexOf(string word) => PlaceTable.IndexOf(Animal, word);

    public void PayInTick(int index) => _ledger.PayTick(index);

    protected bool IsPaid(int index) => _ledger.IsPaid(index);

    public void SavePaidAmount(int index) => _ledger.Save(index);

    protected int RemainingCost(int index) => _ledger.Remaining(index);

    public void SaveOpenPaidAmounts() => _ledger.SaveUnpaid();

    /// <summary>The save key of what is paid into a place.</summary>
    protected internal abstract string PaidAmountKey(int index);

    protected internal void ShowPower() => SetText(powerAmountText, PowerBalance.ToString());

    internal void ShowChildCost() => SetText(childCostText, childCost.ToString());

    protected static void SetActive(GameObject? go, bool on) => go?.SetActive(on);

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
