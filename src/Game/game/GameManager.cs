/*
 * Fits the shared, index-based den logic to the lion's scene. Its overrides hand the base classes
 * the lion's economy, stage contents, mission bar, guide, mouth sensor and controller, while the
 * lower-case properties are second names for inherited values and store nothing themselves. At
 * start-up it shows the worlds already bought, and the unlock methods open the bear's and the
 * crocodile's worlds, either for power or after a rewarded ad. Both ways use the same save keys,
 * so the next start treats them alike.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The lion's game manager.</summary>
public class GameManager : IndexedPlaceGameManager, ILionGame
{
    /// <summary>
    /// Prices both worlds: UnlockCrocLevel passes this field too, so changing it moves the
    /// crocodile's price along with the bear's.
    /// </summary>
    public int bearLevelCost = AnimalEconomy.AnimalUnlockCost;
    public GameObject? needsCrocPowerPanel;
    public GameObject? pond;
    public GameObject? crocPayButtons;
    public GameObject? crocPlayButton;
    public ArrowController? arrowController;
    public TaskbarManagerLion? taskbarManager;

    public PlayerSecondSensor? playerSecondSensor;
    public PlayerController? playerController;

    public override AnimalEconomy Economy => AnimalEconomy.Lion;

    // The places by the names the game gives them; each is a row of the lion's place table.
    public UpgradeStoneManager? upgradeStoneManager => Place<UpgradeStoneManager>();

    public PondManager? pondManager => Place<PondManager>();

    public ExtendShrineManager? extendShrineManager => Place<ExtendShrineManager>();

    public DangerFighterUnlocker? dangerFighterUnlocker => Place<DangerFighterUnlocker>();

    public TribeUnlockerLion? tribeUnlocker => Place<TribeUnlockerLion>();

    public SpiderUnlockerLion? spiderIslandUnlocker => Place<SpiderUnlockerLion>();

    public QuadBikeUnlockerLion? quadBikeLandUnlocker => Place<QuadBikeUnlockerLion>();

    public DungeonUnlockerLion? dungeonUnlocker => Place<DungeonUnlockerLion>();

    public VillageUnlockerLion? villageUnlocker => Place<VillageUnlockerLion>();

    public MonkeyUnlockerLion? monkeyLandUnlocker => Place<MonkeyUnlockerLion>();

    public int powerAmount { get => PowerBalance; set => PowerBalance = value; }

    public int extendShrineLevel { get => ShrineLevel; set => ShrineLevel = value; }

    public float growingTreeValue { get => TreeGrowth; set => TreeGrowth = value; }

    public int firstChildEatenCount { get => FirstChildEatenCount; set => FirstChildEatenCount = value; }

    public int childIndex { get => ChildIndex; set => ChildIndex = value; }

    public int childCount { get => ChildCount; set => ChildCount = value; }

    public int grownChildCount { get => GrownChildCount; set => GrownChildCount = value; }

    public int childLevelCost { get => ChildLevelCost; set => ChildLevelCost = value; }

    public int xpAmountLion { get => XpAmount; set => XpAmount = value; }

    public int profileLevelLion { get => ProfileLevel; set => ProfileLevel = value; }

    /// <summary>
    /// The pond's index is looked up by name on each tick; the methods below take theirs from the
    /// caller and pass it on unchanged, so the caller must hold the right one.
    /// </summary>
    public void UpdatePowerLossForPond() => PayInTick(IndexOf(PlaceNames.Pond));

    public void UpdatePowerLossForSpiderIsland(int n) => PayInTick(n);

    public void UpdatePowerLossForQuadBikeLand(int n) => PayInTick(n);

    public void UpdatePowerLossForDungeon(int n) => PayInTick(n);

    public void UpdatePowerLossForVillage(int n) => PayInTick(n);

    public void UpdatePowerLossForMonkeyLand(int n) => PayInTick(n);

    public bool CheckUnlock(int n) => IsPaid(n);

    /// <summary>
    /// Each stage brings a prey group together with its grow manager and meat display: ostriches at
    /// 1, buffalos at 2. Another number, such as 0 or 3, adds nothing.
    /// </summary>
    protected internal override ShrineStageContent StageContent(int stage) => stage switch
    {
        1 => new([pond, huntermans, preyDangers, vultures, ostrichGrowManager], ostriches, [animalChooser, ostrichMeatUI]),
        2 => new([dangerFighter, buffaloGrowManager], buffalos, [buffaloMeatUI]),
        _ => ShrineStageContent.None,
    };

    protected internal override MissionBar? Missions => taskbarManager;

    protected override TutorialGuide? Guide => arrowController;

    TaskbarManagerLion? ILionGame.TaskbarManager => taskbarManager;

    ArrowController? ILionGame.ArrowController => arrowController;

    // The crocodile's unlock is read by its value: the bear's first run stores the key as 0.
    protected override void AfterStartUp()
    {
        ShowBoughtWorld(SaveKeys.BearLevelIsUnlocked, bearPayButtons, bearPlayButton);
        // ShowBoughtWorld asks only whether the key exists, so a stored 0 would pass it as bought.
        // The value test in front stops 0 and lets 1 through.
        if (Engine.Prefs.GetInt(SaveKeys.CrocLevelIsUnlocked) > 0) ShowBoughtWorld(SaveKeys.CrocLevelIsUnlocked, crocPayButtons, crocPlayButton);
    }

    protected override bool ComingSoonWaitsItsTurn => true;

    /// <summary>
    /// Of the two paid unlocks only the bear's steps the mission.
    /// </summary>
    public void UnlockCrocLevel() => UnlockWorld(crocPayButtons, crocPlayButton, SaveKeys.CrocLevelIsUnlocked, bearLevelCost, stepsMission: false);

    public void UnlockBearLevel() => UnlockWorld(bearPayButtons, bearPlayButton, SaveKeys.BearLevelIsUnlocked, bearLevelCost, stepsMission: true);

    /// <summary>
    /// The unlock is handed over as a callback, so the world opens when the ad calls it and not on
    /// the click.
    /// </summary>
    public void UnlockCrocLevelWithRewardIsClicked() => AdsManager.ShowRewarded(UnlockCrocLevelWithReward);

    public void UnlockCrocLevelWithReward() => UnlockWorldWithReward(crocPayButtons, crocPlayButton, SaveKeys.CrocLevelIsUnlocked);

    public void NeedsCrocPowerPanelInButton() => StartRoutine(NeedsCrocPowerPanelAppear());

    public IEnumerator NeedsCrocPowerPanelAppear() => InfoPanel(needsCrocPowerPanel, gated: true);

    protected internal override void OnFirstGrowth()
    {
        // The flag limits the hint to one showing. It is set before the guide is asked, so the
        // hint counts as given even when there is no arrowController.
        if (childTutIsDone) return;
        childTutIsDone = true;
        arrowController?.TargetIsShrine();
    }

    protected internal override void OpenFeedingPlaceOnRestore()
    {
        // Set before the place opens, so that code run by OpenFeedingPlace already finds the flag
        // on.
        GrowMeatManagerManagerIsOn = true;
        OpenFeedingPlace();
    }

    /// <summary>
    /// A found sensor is kept, so the scene is searched only until one turns up; a null result
    /// means another search at the next read. Inactive objects are included, so a switched-off
    /// sensor is found too.
    /// </summary>
    protected internal override PlayerSecondSensorBase? MouthSensor => playerSecondSensor ??= Engine.Find<PlayerSecondSensor>(includeInactive: true);

    protected internal override Behaviour? Controller => playerController ??= Engine.Find<PlayerController>();
}
