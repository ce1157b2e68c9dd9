using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The crocodile's game manager.</summary>
public class GameManagerCroc : IndexedPlaceGameManager
{
    public int waterIndex;
    public int lionLevelCost = 2000;
    public float growingTreeValueCroc;
    public bool dangerManagerIsEnabled;
    public GameObject? rateUsPanel;
    public GameObject? needsLionPowerPanel;
    public GameObject? tribes;
    public GameObject? dangerManager;
    public GameObject? lionPayButtons;
    public GameObject? lionPlayButton;
    public List<GameObject> specialCards = [];
    public UpgradeStoneManagerCroc? upgradeStoneManagerCroc;
    public Behaviour? breedManagerCroc;
    public ExtendShrineManagerCroc? extendShrineManagerCroc;
    public DangerFighterUnlockerCroc? dangerFighterUnlockerCroc;
    public TribeUnlockerCroc? tribeUnlockerCroc;
    public SnakeUnlockerCroc? snakeUnlockerCroc;
    public SafariUnlockerCroc? safariUnlockerCroc;
    public DungeonUnlockerCroc? dungeonUnlocker;
    public VillageUnlockerCroc? villageUnlocker;
    public MonkeyUnlockerCroc? monkeyUnlocker;
    public BigLakeUnlockerCroc? bigLakeUnlocker;
    public ArrowControllerFullCroc? arrowControllerFullCroc;
    public TaskbarManagerCroc? taskbarManagerCroc;

    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    public PlayerControllerCroc? playerControllerCroc;

    public override AnimalEconomy Economy => AnimalEconomy.Croc;

    public int powerAmountCroc { get => PowerBalance; set => PowerBalance = value; }

    public int extendShrineLevelCroc { get => ShrineLevel; set => ShrineLevel = value; }

    public int firstChildEatenCountCroc { get => FirstChildEatenCount; set => FirstChildEatenCount = value; }

    public int childIndexCroc { get => ChildIndex; set => ChildIndex = value; }

    public int childCountCroc { get => ChildCount; set => ChildCount = value; }

    public int grownChildCountCroc { get => GrownChildCount; set => GrownChildCount = value; }

    public int childLevelCostCroc { get => ChildLevelCost; set => ChildLevelCost = value; }

    public int xpAmountCroc { get => XpAmount; set => XpAmount = value; }

    public int profileLevelCroc { get => ProfileLevel; set => ProfileLevel = value; }

    protected override int TribeHouseIndex => 4;

    public void UpdatePowerLossForSnake() => PayInTick(5);

    public void UpdatePowerLossForSafari() => PayInTick(6);

    public void UpdatePowerLossForDungeon() => PayInTick(7);

    public void UpdatePowerLossForVillage() => PayInTick(8);

    public void UpdatePowerLossForMonkeyLand() => PayInTick(9);

    public void UpdatePowerLossForBigLake() => PayInTick(10);

    public bool CheckDangerFighterUnlock() => IsPaid(3);

    public bool CheckTribeHouseUnlock() => IsPaid(4);

    public bool CheckSnakeHouseUnlock() => IsPaid(5);

    public bool CheckSafariUnlock() => IsPaid(6);

    public bool CheckDungeonUnlock() => IsPaid(7);

    public bool CheckVillageUnlock() => IsPaid(8);

    public bool CheckMonkeyLandUnlock() => IsPaid(9);

    public void LoadSpecialCards()
    {
        for (var i = 0; i < specialCards.Count; i++)
            if (Engine.Prefs.HasKey(SaveKeys.SpecialCard(i))) SetActive(specialCards[i], true);
    }

    protected override void BeforeMap() => LoadSpecialCards();

    protected override IEnumerable<GameObject?> StageObjects(int stage) => stage == 1
        ? [ostriches, ostrichMeatUI, huntermans, preyDangers, vultures, ostrichGrowManager, arrowControllerFullCroc is null ? null : animalChooser]
        : [buffalos, buffaloMeatUI, dangerFighter, tribes, buffaloGrowManager];

    protected override void RestoreExtras()
    {
        if (Engine.Prefs.GetInt(SaveKeys.DangerManagerIsEnabled) > 0)
        {
            dangerManagerIsEnabled = true;
            SetActive(dangerManager, true);
        }
        ShowBoughtWorld(SaveKeys.BearLevelIsUnlocked, bearPayButtons, bearPlayButton);
        ShowBoughtWorld(SaveKeys.LionLevelIsUnlocked, lionPayButtons, lionPlayButton);
    }

    protected override PlayerSecondSensorBase? MouthSensor => playerSecondSensorCroc ??= Engine.Find<PlayerSecondSensorCroc>(includeInactive: true);

    protected override Behaviour? Controller => playerControllerCroc ??= Engine.Find<PlayerControllerCroc>();

    protected override void OpenPlace(int index)
    {
        switch (index)
        {
            case 0: upgradeStoneManagerCroc?.PlaceGetsUnlocked(); break;
            case 1: Call(breedManagerCroc, "PlaceGetsUnlocked"); break;
            case 2: extendShrineManagerCroc?.PlaceGetsUnlocked(); break;
            case 3: dangerFighterUnlockerCroc?.PlaceGetsUnlocked(); break;
            case 4: tribeUnlockerCroc?.PlaceGetsUnlocked(); break;
            case 5: snakeUnlockerCroc?.PlaceGetsUnlocked(); break;
            case 6: safariUnlockerCroc?.PlaceGetsUnlocked(); break;
            case 7: dungeonUnlocker?.PlaceGetsUnlocked(); break;
            case 8: villageUnlocker?.PlaceGetsUnlocked(); break;
            case 9: monkeyUnlocker?.PlaceGetsUnlocked(); break;
            case 10: bigLakeUnlocker?.PlaceGetsUnlocked(); break;
        }
    }
}
