/*
 * Runs the crocodile's scene on the shared, index-based den logic and adds eggs, swim splashes,
 * special cards, badges and a danger manager. Breeding goes through two steps: CreateCrocEgg lays
 * the egg and sends the camera after it, and CreateCrocChild later counts, queues and saves the
 * hatchling. Cards, the opened feeding place, the danger manager and bought worlds are written to
 * the preferences as they are gained, and the restore overrides read them back. The properties
 * ending in Croc mostly rename inherited values, so both names share one value.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.Effects;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The crocodile's game manager.</summary>
public class GameManagerCroc : IndexedPlaceGameManager, ICrocDen, IAchievements, IExtendPanelHost, ICrocGame
{
    /// <summary>
    /// In seconds: about three frames at 60 a second.
    /// </summary>
    public const float PanelCloseDelay = 0.05f;

    /// <summary>
    /// The splash to play next. ExplodeWaterMain brings it back into range before use, so it may be
    /// stale if the list has shrunk.
    /// </summary>
    public int waterIndex;
    /// <summary>
    /// Also the price of the bear's world, which UnlockBearLevel pays from this same field.
    /// </summary>
    public int lionLevelCost = AnimalEconomy.AnimalUnlockCost;
    /// <summary>
    /// The running copy of the saved DangerManagerIsEnabled key; RestoreExtras and AfterGrowthSaved
    /// set it so that the switch-on is done once.
    /// </summary>
    public bool dangerManagerIsEnabled;
    public GameObject? rateUsPanel;
    public GameObject? needsLionPowerPanel;
    public GameObject? tribes;
    public GameObject? dangerManager;
    public GameObject? lionPayButtons;
    public GameObject? lionPlayButton;
    public GameObject? animalChoserHandTut;
    /// <summary>
    /// A card's position here is the number in its save key, so reordering the list would give
    /// players other cards than those they collected.
    /// </summary>
    public List<GameObject> specialCards = [];
    public List<GameObject> achivements = [];
    /// <summary>
    /// A template: it is copied for each egg, and its own position and rotation decide where the
    /// egg lies.
    /// </summary>
    public GameObject? crocEgg;
    public List<ParticleSystem> waterExplosions = [];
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

    /// <summary>
    /// Takes no index, unlike the lion's island methods: the place is found by name at each tick.
    /// </summary>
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

    public GameObject? crocChild { get => child; set => child = value; }

    public GameObject? grownCrocChild { get => grownChild; set => grownChild = value; }

    public GameObject? grownCrocChildIns { get => grownChildIns; set => grownChildIns = value; }

    public List<ChildControllerBase> childControllersCroc => childControllers;

    /// <summary>The crocodile's walk ends in an egg, laid at the egg template's own spot, which the camera follows.</summary>
    public void CreateCrocEgg()
    {
        // With no egg there is nothing to hatch and so no later call to CreateCrocChild. The birth
        // is therefore closed here and control handed back, with no cub counted or queued.
        if (crocEgg is null)
        {
            Log.Error("GameManagerCroc has no egg template; the breeding gives no egg");
            Born();
            HandBackAfterBirth();
            return;
        }
        var egg = Engine.Instantiate(crocEgg, null, crocEgg.Transform.Position, crocEgg.Transform.Rotation);
        // Switches the copy on whatever state the template is kept in.
        egg.SetActive(true);
        // Without a camera the egg is still laid; only the camera's follow is left out.
        if (camCam is not null) StartRoutine(camCam.FollowEggInCroc(egg.Transform));
    }

    /// <summary>The egg broke: its hatchling joins the queue and runs to the feeding places, opened by the first one.</summary>
    public void CreateCrocChild(ChildControllerCroc hatchling)
    {
        Born();
        ChildCount++;
        // Must come before the read at ChildIndex below, which looks for this hatchling in the
        // list.
        QueueCub(hatchling);
        // With two cubs already queued and ChildIndex at 2, the hatchling stands at position 2 and
        // is sent walking, then ChildIndex becomes 3. If nothing suitable stands at that position,
        // no one walks, but the counts still move on.
        if (childControllers.ElementAtOrDefault(ChildIndex) is ChildControllerCroc newborn) StartRoutine(newborn.GotoMeatPlace());
        ChildIndex++;
        // Comes after both counters have moved, so the saved counts include this hatchling.
        SaveCubCounts();
        // The key is both the test and the memory. The first hatchling finds 0, writes 1 and opens
        // the place; later ones skip this, and OpenFeedingPlaceOnRestore reads the same key at a
        // restored start.
        if (Engine.Prefs.GetInt(SaveKeys.GrowManagerIsUnlockedCroc) <= 0)
        {
            Engine.Prefs.SetInt(SaveKeys.GrowManagerIsUnlockedCroc, 1);
            OpenFeedingPlace();
        }
        // One flush at the end stores the writes made above together.
        Engine.Prefs.Flush();
        // A bar at level 13 or below reports progress in task 13; one at 14 has passed it and is
        // left alone, as is the whole tutorial.
        if (!tutorial && taskbarManagerCroc is { } bar && bar.TaskLevel <= 13) bar.ProgressInTask(13);
    }

    public void CrocChildGrows() => ChildGrows();

    public void BreedWithTicketIsClicked() => BreedWithTicket();

    protected internal override void OnFirstGrowth()
    {
        // Outside the tutorial the hint is marked as done without being shown. Inside it the guide
        // points at the shrine, and this method leaves the flag as it is.
        if (!tutorial) childTutIsDone = true;
        else if (!childTutIsDone) arrowControllerFullCroc?.TargetIsShrine();
    }

    protected internal override void AfterGrowthSaved()
    {
        // Later growths stop here, so the key is written and the manager switched on only at the
        // first one, or not at all if RestoreExtras has already done it.
        if (dangerManagerIsEnabled) return;
        Engine.Prefs.SetInt(SaveKeys.DangerManagerIsEnabled, 1);
        dangerManagerIsEnabled = true;
        SetActive(dangerManager, true);
    }

    protected internal override void OpenFeedingPlaceOnRestore()
    {
        // Before the first hatchling the key is not above 0 and the place stays shut, whereas the
        // lion's and the bear's open at every restore.
        if (Engine.Prefs.GetInt(SaveKeys.GrowManagerIsUnlockedCroc) > 0) OpenFeedingPlace();
    }

    /// <summary>A swim splash at the point's ground position, from ten splashes used in turn.</summary>
    public void ExplodeWaterMain(Transform t)
    {
        // An empty list would make the index lookup below fail, so a scene without splashes does
        // nothing.
        if (waterExplosions.Count == 0) return;
        if (waterIndex >= waterExplosions.Count) waterIndex = 0;
        var splash = waterExplosions[waterIndex];
        var at = t.Position;
        // Only X and Z follow the swimmer; the splash keeps its own height, so it stays at its set
        // level however deep the point lies.
        splash.Transform.Position = new System.Numerics.Vector3(at.X, splash.Transform.Position.Y, at.Z);
        splash.Play();
        // Wraps at the end: with ten splashes 8 leads to 9 and 9 to 0. A splash is moved again
        // only after the others have had their turn, which leaves it time to play out.
        waterIndex = waterIndex + 1 >= waterExplosions.Count ? 0 : waterIndex + 1;
    }

    public void LoadSpecialCards()
    {
        // The key's presence alone means owned. Cards without a key are left as the scene has
        // them, not switched off.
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

    protected internal override void BeforeMap() => LoadSpecialCards();

    // The animal chooser comes with the first stage only while the tutorial guide is still in the world.
    protected internal override ShrineStageContent StageContent(int stage) => stage switch
    {
        1 => new([huntermans, preyDangers, vultures, ostrichGrowManager], ostriches, [GuideExists ? animalChooser : null, ostrichMeatUI])
        {
            PanOnly = [rateUsPanel],
        },
        2 => new([dangerFighter, tribes, buffaloGrowManager], buffalos, [buffaloMeatUI]),
        _ => ShrineStageContent.None,
    };

    /// <summary>
    /// A destroyed object can still be referenced, so a null test is not enough: the guide counts
    /// as present only if neither the component nor its game object has been destroyed.
    /// </summary>
    private bool GuideExists => arrowControllerFullCroc is { IsDestroyed: false, GameObject.IsDestroyed: false };

    protected internal override MissionBar? Missions => taskbarManagerCroc;

    protected override TutorialGuide? Guide => arrowControllerFullCroc;

    ICameraShots? ICrocDen.Camera => camCam;

    TaskbarManagerCroc? ICrocGame.TaskbarManagerCroc => taskbarManagerCroc;

    ArrowControllerFullCroc? ICrocGame.ArrowControllerFullCroc => arrowControllerFullCroc;

    public void ChooseLevelLevel(int levelNumber) => ChooseLevel(levelNumber);

    public void UnlockBearLevel() => UnlockWorld(bearPayButtons, bearPlayButton, SaveKeys.BearLevelIsUnlocked, lionLevelCost, stepsMission: false);

    /// <summary>
    /// This paid unlock steps the mission and passes the chooser's hand hint along; the bear's does
    /// neither.
    /// </summary>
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
        // The panel is switched off only after the pause, so this must run as a routine, as
        // DisableExtendPanel does.
        yield return Wait.Seconds(PanelCloseDelay);
        SetActive(extensionPanel, false);
    }

    protected internal override void RestoreExtras()
    {
        if (Engine.Prefs.GetInt(SaveKeys.DangerManagerIsEnabled) > 0)
        {
            // Set together with the object, so that AfterGrowthSaved finds the work done and does
            // not repeat it.
            dangerManagerIsEnabled = true;
            SetActive(dangerManager, true);
        }
        // Both worlds are judged by the presence of their keys, whatever value is stored.
        ShowBoughtWorld(SaveKeys.BearLevelIsUnlocked, bearPayButtons, bearPlayButton);
        ShowBoughtWorld(SaveKeys.LionLevelIsUnlocked, lionPayButtons, lionPlayButton);
    }

    protected internal override PlayerSecondSensorBase? MouthSensor => playerSecondSensorCroc ??= Engine.Find<PlayerSecondSensorCroc>(includeInactive: true);

    protected internal override Behaviour? Controller => playerControllerCroc ??= Engine.Find<PlayerControllerCroc>();
}
