using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The lion's game manager.</summary>
public class GameManager : IndexedPlaceGameManager
{
    public int bearLevelCost = 2000;
    public float growingTreeValue;
    public bool GrowMeatManagerManagerIsOn;
    public GameObject? needsCrocPowerPanel;
    public GameObject? pond;
    public GameObject? crocPayButtons;
    public GameObject? crocPlayButton;
    public UpgradeStoneManager? upgradeStoneManager;
    public Behaviour? breedManager;
    public PondManager? pondManager;
    public ExtendShrineManager? extendShrineManager;
    public DangerFighterUnlocker? dangerFighterUnlocker;
    public TribeUnlockerLion? tribeUnlocker;
    public SpiderUnlockerLion? spiderIslandUnlocker;
    public QuadBikeUnlockerLion? quadBikeLandUnlocker;
    public DungeonUnlockerLion? dungeonUnlocker;
    public VillageUnlockerLion? villageUnlocker;
    public MonkeyUnlockerLion? monkeyLandUnlocker;
    public ArrowController? arrowController;
    public TaskbarManagerLion? taskbarManager;

    public PlayerSecondSensor? playerSecondSensor;
    public PlayerController? playerController;

    public override AnimalEconomy Economy => AnimalEconomy.Lion;

    public int powerAmount { get => PowerBalance; set => PowerBalance = value; }

    public int extendShrineLevel { get => ShrineLevel; set => ShrineLevel = value; }

    public int firstChildEatenCount { get => FirstChildEatenCount; set => FirstChildEatenCount = value; }

    public int childIndex { get => ChildIndex; set => ChildIndex = value; }

    public int childCount { get => ChildCount; set => ChildCount = value; }

    public int grownChildCount { get => GrownChildCount; set => GrownChildCount = value; }

    public int childLevelCost { get => ChildLevelCost; set => ChildLevelCost = value; }

    public int xpAmountLion { get => XpAmount; set => XpAmount = value; }

    public int profileLevelLion { get => ProfileLevel; set => ProfileLevel = value; }

    protected override int TribeHouseIndex => 5;

    public void UpdatePowerLossForPond() => PayInTick(3);

    public void UpdatePowerLossForSpiderIsland(int n) => PayInTick(n);

    public void UpdatePowerLossForQuadBikeLand(int n) => PayInTick(n);

    public void UpdatePowerLossForDungeon(int n) => PayInTick(n);

    public void UpdatePowerLossForVillage(int n) => PayInTick(n);

    public void UpdatePowerLossForMonkeyLand(int n) => PayInTick(n);

    public bool CheckUnlock(int n) => IsPaid(n);

    protected override IEnumerable<GameObject?> StageObjects(int stage) => stage == 1
        ? [ostriches, ostrichMeatUI, pond, huntermans, preyDangers, vultures, ostrichGrowManager, animalChooser]
        : [buffalos, buffaloMeatUI, dangerFighter, buffaloGrowManager];

    protected override void AfterStartUp() => ShowBoughtWorld(SaveKeys.BearLevelIsUnlocked, bearPayButtons, bearPlayButton);

    protected override PlayerSecondSensorBase? MouthSensor => playerSecondSensor ??= Engine.Find<PlayerSecondSensor>(includeInactive: true);

    protected override Behaviour? Controller => playerController ??= Engine.Find<PlayerController>();

    protected override void OpenPlace(int index)
    {
        switch (index)
        {
            case 0: upgradeStoneManager?.PlaceGetsUnlocked(); break;
            case 1: Call(breedManager, "PlaceGetsUnlocked"); break;
            case 2: extendShrineManager?.PlaceGetsUnlocked(); break;
            case 3: if (pondManager is not null) StartRoutine(pondManager.PlaceGetsUnlocked()); break;
            case 4: dangerFighterUnlocker?.PlaceGetsUnlocked(); break;
            case 5: tribeUnlocker?.PlaceGetsUnlocked(); break;
            case 6: spiderIslandUnlocker?.PlaceGetsUnlocked(); break;
            case 7: quadBikeLandUnlocker?.PlaceGetsUnlocked(); break;
            case 8: dungeonUnlocker?.PlaceGetsUnlocked(); break;
            case 9: villageUnlocker?.PlaceGetsUnlocked(); break;
            case 10: monkeyLandUnlocker?.PlaceGetsUnlocked(); break;
        }
    }
}
