using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The crocodile's game manager.</summary>
public class GameManagerCroc : IndexedPlaceGameManager
{
    public const float PanelCloseDelay = 0.05f;

    public int waterIndex;
    public int lionLevelCost = AnimalEconomy.AnimalUnlockCost;
    public bool dangerManagerIsEnabled;
    public GameObject? rateUsPanel;
    public GameObject? needsLionPowerPanel;
    public GameObject? tribes;
    public GameObject? dangerManager;
    public GameObject? lionPayButtons;
    public GameObject? lionPlayButton;
    public GameObject? animalChoserHandTut;
    public List<GameObject> specialCards = [];
    public List<GameObject> achivements = [];
    public ArrowControllerFullCroc? arrowControllerFullCroc;
    public TaskbarManagerCroc? taskbarManagerCroc;

    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    public PlayerControllerCroc? playerControllerCroc;

    public override AnimalEconomy Economy => AnimalEconomy.Croc;

    // The places by the names the game gives them; each is a row of the crocodile's place table.
    public UpgradeStoneManagerCroc? upgradeStoneManagerCroc => Place<UpgradeStoneManagerCroc>();

    public ExtendShrineManagerCroc? extendShrineManagerCroc => Place<ExtendShrineManagerCroc>();

    public DangerFighterUnlockerCroc? dangerFighterUnlockerCroc => Place<DangerFighterUnlockerCroc>();

    public TribeUnlockerCroc? tribeUnlockerCroc => Place<TribeUnlockerCroc>();

    public SnakeUnlockerCroc? snakeUnlockerCroc => Place<SnakeUnlockerCroc>();

    public SafariUnlockerCroc? safariUnlockerCroc => Place<SafariUnlockerCroc>();

    public DungeonUnlockerCroc? dungeonUnlocker => Place<DungeonUnlockerCroc>();

    public VillageUnlockerCroc? villageUnlocker => Place<VillageUnlockerCroc>();

    public MonkeyUnlockerCroc? monkeyUnlocker => Place<MonkeyUnlockerCroc>();

    public BigLakeUnlockerCroc? bigLakeUnlocker => Place<BigLakeUnlockerCroc>();

    public int powerAmountCroc { get => PowerBalance; set => PowerBalance = value; }

    public int extendShrineLevelCroc { get => ShrineLevel; set => ShrineLevel = value; }

    public float growingTreeValueCroc { get => TreeGrowth; set => TreeGrowth = value; }

    public int firstChildEatenCountCroc { get => FirstChildEatenCount; set => FirstChildEatenCount = value; }

    public int childIndexCroc { get => ChildIndex; set => ChildIndex = value; }

    public int childCountCroc { get => ChildCount; set => ChildCount = value; }

    public int grownChildCountCroc { get => GrownChildCount; set => GrownChildCount = value; }

    public int childLevelCostCroc { get => ChildLevelCost; set => ChildLevelCost = value; }

    public int xpAmountCroc { get => XpAmount; set => XpAmount = value; }

    public int profileLevelCroc { get => ProfileLevel; set => ProfileLevel = value; }

    public void UpdatePowerLossForSnake() => PayInTick(IndexOf(PlaceNames.SnakeIsland));

    public void UpdatePowerLossForSafari() => PayInTick(IndexOf(PlaceNames.Safari));

    public void UpdatePowerLossForDungeon() => PayInTick(IndexOf(PlaceNames.Dungeon));

    public void UpdatePowerLossForVillage() => PayInTick(IndexOf(PlaceNames.Village));

    public void UpdatePowerLossForMonkeyLand() => PayInTick(IndexOf(PlaceNames.MonkeyLand));

    public void UpdatePowerLossForBigLake() => PayInTick(IndexOf(PlaceNames.BigLake));

    public bool CheckDangerFighterUnlock() => IsPaid(IndexOf(PlaceNames.DangerFighter));

    public bool CheckTribeHouseUnlock() => IsPaid(IndexOf(PlaceNames.TribeHouse));

    public bool CheckSnakeHouseUnlock() => IsPaid(IndexOf(PlaceNames.SnakeIsland));

    public bool CheckSafariUnlock() => IsPaid(IndexOf(PlaceNames.Safari));

    public bool CheckDungeonUnlock() => IsPaid(IndexOf(PlaceNames.Dungeon));

    public bool CheckVillageUnlock() => IsPaid(IndexOf(PlaceNames.Village));

    public bool CheckMonkeyLandUnlock() => IsPaid(IndexOf(PlaceNames.MonkeyLand));

    public void LoadSpecialCards()
    {
        for (var i = 0; i < specialCards.Count; i++)
            if (Engine.Prefs.HasKey(SaveKeys.SpecialCard(i))) SetActive(specialCards[i], true);
    }

    /// <summary>A collected card stays owned: its icon shows now and at every later load.</summary>
    public void EnableSpecialCard(int index)
    {
        SetActive(specialCards.ElementAtOrDefault(index), true);
        Engine.Prefs.SetInt(SaveKeys.SpecialCard(index), 1);
    }

    /// <summary>Badges are not saved: they show for the rest of this scene only.</summary>
    public void EnableAchievement(int index) => SetActive(achivements.ElementAtOrDefault(index), true);

    protected override void BeforeMap() => LoadSpecialCards();

    // The animal chooser comes with the first stage only while the tutorial guide is still in the world.
    protected override ShrineStageContent StageContent(int stage) => stage switch
    {
        1 => new([huntermans, preyDangers, vultures, ostrichGrowManager], ostriches, [GuideExists ? animalChooser : null, ostrichMeatUI])
        {
            PanOnly = [rateUsPanel],
        },
        2 => new([dangerFighter, tribes, buffaloGrowManager], buffalos, [buffaloMeatUI]),
        _ => ShrineStageContent.None,
    };

    private bool GuideExists => arrowControllerFullCroc is { IsDestroyed: false, GameObject.IsDestroyed: false };

    protected override MissionBar? Missions => taskbarManagerCroc;

    public void ChooseLevelLevel(int levelNumber) => ChooseLevel(levelNumber);

    public void UnlockBearLevel() => UnlockWorld(bearPayButtons, bearPlayButton, SaveKeys.BearLevelIsUnlocked, lionLevelCost, stepsMission: false);

    public void UnlockLionLevel() => UnlockWorld(lionPayButtons, lionPlayButton, SaveKeys.LionLevelIsUnlocked, lionLevelCost, stepsMission: true, hintFirst: animalChoserHandTut);

    public void UnlockBearLevelWithRewardIsClicked() => AdsManager.ShowRewarded(UnlockBearLevelWithReward);

    public void UnlockBearLevelWithReward() => UnlockWorldWithReward(bearPayButtons, bearPlayButton, SaveKeys.BearLevelIsUnlocked);

    public void NeedsLionPowerPanelInButton() => StartRoutine(NeedsLionPowerPanelAppear());

    public IEnumerator NeedsLionPowerPanelAppear() => InfoPanel(needsLionPowerPanel, gated: true);

    public IEnumerator UpgradeExtendShrineCroc() => UpgradeExtendShrine();

    public void ExtendWithTicketIsClicked() => ExtendWithTicket();

    /// <summary>The extension panel's close button.</summary>
    public void DisableExtendPanel() => StartRoutine(DisablePanelIE());

    public IEnumerator DisablePanelIE()
    {
        yield return Wait.Seconds(PanelCloseDelay);
        SetActive(extensionPanel, false);
    }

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
}
