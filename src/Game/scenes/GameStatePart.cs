using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// Puts each world's game manager in the scene with everything its restore touches: the power counter,
/// the shrine-stage panels, the no-power panel, the pay-in places with their "paid/cost" labels, and the
/// world groups the shrine stages switch on (empty named groups at their anchors until their owners fill them).
/// </summary>
public static class GameStatePart
{
    public const string ManagerKey = "GameManager";
    public const string CanvasKey = "GameCanvas";
    public const string PlaceKeyPrefix = "Place.";
    public const string GuideKey = "TutorialGuide";
    public const string MissionBarKey = "MissionBar";
    public const string ExtensionPanelKey = "ExtensionPanel";

    // Costs by place index: the first places open after a few hunts (25 power each), the last after long play.
    public static readonly IReadOnlyList<int> LionCosts = [50, 100, 150, 200, 300, 450, 600, 800, 1000, 1400, 2000];
    public static readonly IReadOnlyList<int> CrocCosts = [50, 100, 150, 300, 450, 600, 800, 1000, 1300, 1700, 2200];
    public static readonly IReadOnlyList<int> BearCosts = [50, 50, 50, 150];

    /// <summary>Tickets a new crocodile player starts with (shared by every animal once stored).</summary>
    public const int CrocStartTickets = 3;

    /// <summary>The balance at the top left (room for six digits); the meat counters stand in a column under it.</summary>
    public static readonly UiSpot PowerCounterSpot = UiSpot.At(UiSpot.TopLeft, 72f, -24f, 120f, 48f);

    /// <summary>Power arriving swells the balance once in gold; power lost flushes it red three times (small swells: the meat counter sits just under it).</summary>
    public static readonly UiPulseLook[] PowerCounterLooks =
    [
        new(FreeUnlockerBase.ReceiveTrigger, 0.15f, Beats: 1, Tint: Color.FromBytes(255, 220, 90)),
        new(AnimalGameManager.PowerLostTrigger, 0.12f, Beats: 3, Tint: Color.FromBytes(255, 70, 60)),
    ];

    public static void Build(WorldContext ctx)
    {
        var engine = ctx.Engine;
        var go = engine.CreateObject(ManagerKey);
        ctx.Register(ManagerKey, go);
        AnimalGameManager gm = ctx.Animal switch
        {
            Animal.Lion => go.Add<GameManager>(),
            Animal.Croc => go.Add<GameManagerCroc>(),
            _ => go.Add<GameManagerBear>(),
        };
        gm.notInMainScene = ctx.BuildIndex >= GameScenes.FirstPortal;

        var canvas = ScreenCanvas(ctx);
        // The power orb left of the balance is in the colour of the orbs that fly into it.
        gm.powerAmountText = UiKit.Counter(canvas.Transform, "PowerCounter", PowerCounterSpot, 32, HuntPart.PowerColor, 38f);
        gm.powerConAnimator = gm.powerAmountText.GameObject.Add<Animator>();
        gm.powerConAnimator.Controller = UiPulse.Controller("PowerCounter",
            (AnimalGameManager.PowerLostTrigger, 0.6f), (FreeUnlockerBase.ReceiveTrigger, 0.5f));
        var pulse = gm.powerAmountText.GameObject.Add<UiPulse>();
        pulse.animator = gm.powerConAnimator;
        pulse.looks.AddRange(PowerCounterLooks);
        gm.audioSource = go.Add<SoundSource>();
        gm.audioSource.Clips = ["PowerTick", "PlaceOpened", "Moving"];
        gm.noPowerPanel = Notice(canvas.Transform, "NoPowerPanel", "Not enough power!");
        // The stage panels are the pages of the shrine's offer panel: the restore picks the page, the offer
        // panel itself stays closed until the player asks the shrine for an extension.
        var extension = ctx.Register(ExtensionPanelKey, UiKit.Fill(canvas.Transform, ExtensionPanelKey).GameObject);
        extension.SetActive(false);
        var costs = gm.Economy.ExtensionCosts;
        for (var stage = 0; stage < costs.Count; stage++)
            gm.panelForLevels.Add(Notice(extension.Transform, "ShrineStagePanel" + stage, $"Extend the map: {costs[stage]} power"));

        if (ctx.Animal == Animal.Croc)
        {
            gm.ticketsCount = CrocStartTickets;
            gm.tutorial = true;
        }
        // A portal scene shows the balance only; its manager's restore stops before the map.
        if (gm.notInMainScene)
        {
            gm.SetPlaces(CostsOf(ctx.Animal), []);
            return;
        }

        gm.extendShrineArc = Group(ctx, "ExtendShrineArc", AnchorNames.ShrineArc, below: 6f);
        gm.shrineZone = Group(ctx, "ShrineZone", AnchorNames.ShrineZone, active: true);
        gm.shrineWithOldMat = Group(ctx, "ShrineWithOldMat", AnchorNames.ShrineArc, active: true);
        gm.shrineWithNewMat = Group(ctx, "ShrineWithNewMat", AnchorNames.ShrineArc);
        gm.treeOnShrineMat = new Material("ShrineTree");
        gm.dangerFighter = Group(ctx, "DangerFighter", AnchorNames.GuardStation);
        gm.animalChooser = Group(ctx, "AnimalChooser", AnchorNames.AnimalChooser);
        gm.huntermans = Group(ctx, "Huntermans", AnchorNames.RoutePoint(AnchorNames.HunterPatrol(1), 0));
        gm.vultures = Group(ctx, "Vultures", AnchorNames.VultureZone(1));
        gm.preyDangers = Group(ctx, "PreyDangers", AnchorNames.PreyDangerSpawn(1));
        for (var stage = 1; stage <= 3; stage++) gm.hugePreysT.Add(Group(ctx, "HugePrey" + stage, AnchorNames.HugePrey(stage)).Transform);

        var places = new Places(ctx, gm, CostsOf(ctx.Animal));
        if (gm is IndexedPlaceGameManager indexed) LinkMeatGroups(ctx, indexed, canvas);
        switch (gm)
        {
            case GameManager lion: LinkLion(ctx, lion, places); break;
            case GameManagerCroc croc: LinkCroc(ctx, croc, places); break;
            case GameManagerBear bear: LinkBear(ctx, bear, canvas, places); break;
        }
        gm.SetPlaces(places.Costs, places.Labels);
    }

    private static void LinkMeatGroups(WorldContext ctx, IndexedPlaceGameManager gm, Canvas canvas)
    {
        gm.ostriches = Group(ctx, "Ostriches", AnchorNames.Herd(2));
        gm.buffalos = Group(ctx, "Buffalos", AnchorNames.Herd(3));
        gm.ostrichGrowManager = Group(ctx, "OstrichGrowManager", AnchorNames.Feeding(2));
        gm.buffaloGrowManager = Group(ctx, "BuffaloGrowManager", AnchorNames.Feeding(3));
        gm.ostrichMeatUI = HuntPart.MeatCounter(canvas.Transform, "OstrichMeatUI", 2, active: false).GameObject;
        gm.buffaloMeatUI = HuntPart.MeatCounter(canvas.Transform, "BuffaloMeatUI", 3, active: false).GameObject;
        gm.bearPayButtons = Group(ctx, "BearPayButtons", AnchorNames.AnimalChooser, active: true);
        gm.bearPlayButton = Group(ctx, "BearPlayButton", AnchorNames.AnimalChooser);
    }

    private static void LinkLion(WorldContext ctx, GameManager gm, Places p)
    {
        gm.upgradeStoneManager = p.Add<UpgradeStoneManager>(0);
        p.Pad(1);
        gm.pondManager = p.Add<PondManager>(3);
        gm.extendShrineManager = p.Add<ExtendShrineManager>(2);
        gm.dangerFighterUnlocker = p.Add<DangerFighterUnlocker>(4);
        gm.tribeUnlocker = p.Add<TribeUnlockerLion>(5);
        gm.spiderIslandUnlocker = p.Add<SpiderUnlockerLion>(6);
        gm.quadBikeLandUnlocker = p.Add<QuadBikeUnlockerLion>(7);
        gm.dungeonUnlocker = p.Add<DungeonUnlockerLion>(8);
        gm.villageUnlocker = p.Add<VillageUnlockerLion>(9);
        gm.monkeyLandUnlocker = p.Add<MonkeyUnlockerLion>(10);
        gm.pond = Group(ctx, "Pond", AnchorNames.Place(PlaceNames.Pond));
        gm.arrowController = Holder(ctx, GuideKey).Add<ArrowController>();
        gm.arrowController.gameManager = gm;
        gm.taskbarManager = Holder(ctx, MissionBarKey).Add<TaskbarManagerLion>();
        gm.crocPayButtons = Group(ctx, "CrocPayButtons", AnchorNames.AnimalChooser, active: true);
        gm.crocPlayButton = Group(ctx, "CrocPlayButton", AnchorNames.AnimalChooser);
    }

    private static void LinkCroc(WorldContext ctx, GameManagerCroc gm, Places p)
    {
        gm.upgradeStoneManagerCroc = p.Add<UpgradeStoneManagerCroc>(0);
        p.Pad(1);
        gm.extendShrineManagerCroc = p.Add<ExtendShrineManagerCroc>(2);
        gm.dangerFighterUnlockerCroc = p.Add<DangerFighterUnlockerCroc>(3);
        gm.tribeUnlockerCroc = p.Add<TribeUnlockerCroc>(4);
        gm.snakeUnlockerCroc = p.Add<SnakeUnlockerCroc>(5);
        gm.safariUnlockerCroc = p.Add<SafariUnlockerCroc>(6);
        gm.dungeonUnlocker = p.Add<DungeonUnlockerCroc>(7);
        gm.villageUnlocker = p.Add<VillageUnlockerCroc>(8);
        gm.monkeyUnlocker = p.Add<MonkeyUnlockerCroc>(9);
        gm.bigLakeUnlocker = p.Add<BigLakeUnlockerCroc>(10);
        gm.arrowControllerFullCroc = Holder(ctx, GuideKey).Add<ArrowControllerFullCroc>();
        gm.arrowControllerFullCroc.gameManager = gm;
        gm.taskbarManagerCroc = Holder(ctx, MissionBarKey).Add<TaskbarManagerCroc>();
        gm.tribes = Group(ctx, "Tribes", AnchorNames.TribeSpawn);
        gm.dangerManager = Group(ctx, "DangerManager", AnchorNames.DangerSpawn(1));
        gm.lionPayButtons = Group(ctx, "LionPayButtons", AnchorNames.AnimalChooser, active: true);
        gm.lionPlayButton = Group(ctx, "LionPlayButton", AnchorNames.AnimalChooser);
    }

    private static void LinkBear(WorldContext ctx, GameManagerBear gm, Canvas canvas, Places p)
    {
        gm.upgradeStoneManagerBear = p.Add<UpgradeStoneManagerBear>(GameManagerBear.StoneIndex);
        p.Pad(GameManagerBear.BreedIndex);
        gm.extendShrineManagerBear = p.Add<ExtendShrineManagerBear>(GameManagerBear.ShrineIndex);
        gm.dangerFighterUnlockerBear = p.Add<DangerFighterUnlockerBear>(GameManagerBear.DangerFighterIndex);
        gm.secondPreyGroup = Group(ctx, "SecondPreyGroup", AnchorNames.Herd(2));
        gm.thirdPreyGroup = Group(ctx, "ThirdPreyGroup", AnchorNames.Herd(3));
        gm.secondPreyGrowManager = Group(ctx, "SecondPreyGrowManager", AnchorNames.Feeding(2));
        gm.thirdPreyGrowManager = Group(ctx, "ThirdPreyGrowManager", AnchorNames.Feeding(3));
        gm.meatType2UI = HuntPart.MeatCounter(canvas.Transform, "MeatType2UI", 2, active: false).GameObject;
        gm.meatType3UI = HuntPart.MeatCounter(canvas.Transform, "MeatType3UI", 3, active: false).GameObject;
        gm.tribes = Group(ctx, "Tribes", AnchorNames.TribeSpawn);
        gm.extendMapButton = UiKit.TextPanel(canvas.Transform, "ExtendMapButton", UiSpot.At(UiSpot.BottomRight, -12f, 40f, 180f, 60f), "Extend the map", 20).GameObject;
    }

    /// <summary>The pay-in places of a world in place-index order: each a pad at its anchor with a "paid/cost" label.</summary>
    public static IReadOnlyList<int> CostsOf(Animal animal) => animal switch
    {
        Animal.Lion => LionCosts,
        Animal.Croc => CrocCosts,
        _ => BearCosts,
    };

    private sealed class Places(WorldContext ctx, AnimalGameManager gm, IReadOnlyList<int> costs)
    {
        private readonly List<Label?> _labels = [];
        private readonly Dictionary<int, GameObject> _pads = [];

        public IReadOnlyList<int> Costs => costs;

        public IReadOnlyList<Label?> Labels => _labels;

        public GameObject Pad(int index)
        {
            if (_pads.TryGetValue(index, out var existing)) return existing;
            var word = PlaceNames.ByIndex(ctx.Animal)[index];
            var pad = Group(ctx, "Place" + word, AnchorNames.Place(word), active: true);
            ctx.Register(PlaceKeyPrefix + word, pad);
            var shape = pad.Add<ShapeRenderer>();
            shape.Shape = PrimitiveShape.Box;
            shape.Size = new Vector3(4f, 0.1f, 4f);
            shape.Color = new Color(0.95f, 0.8f, 0.2f, 1f);
            while (_labels.Count <= index) _labels.Add(null);
            // Sized to be read from the follow camera's distance while the animal stands a few steps off.
            _labels[index] = UiKit.WorldLabel(ctx.Engine, word + "Amount", pad.Transform, new Vector3(0f, 3.5f, 0f), 0.045f, new Vector2(240f, 80f),
                "0/" + Costs.ElementAtOrDefault(index), 48);
            _pads[index] = pad;
            return pad;
        }

        public T Add<T>(int index) where T : PayInPlace, new()
        {
            var pad = Pad(index);
            var place = pad.Add<T>();
            place.placeName = PlaceNames.ByIndex(ctx.Animal)[index];
            place.powerPlace = pad.Transform;
            place.gameManager = gm;
            return place;
        }
    }

    /// <summary>An object for a component of the world as a whole (a guide, a mission bar), known to later parts by its name.</summary>
    private static GameObject Holder(WorldContext ctx, string key) => ctx.Register(key, ctx.Engine.CreateObject(key));

    private static GameObject Group(WorldContext ctx, string name, string anchor, bool active = false, float below = 0f)
    {
        var position = ctx.TryAnchor(anchor, out var a) ? a.Position : Fallback(ctx, name, anchor);
        var go = ctx.Engine.CreateObject(name, position - new Vector3(0f, below, 0f));
        if (!active) go.SetActive(false);
        return go;
    }

    private static Vector3 Fallback(WorldContext ctx, string name, string anchor)
    {
        ctx.Engine.Log.Warning($"The {ctx.Animal} world has no anchor '{anchor}' for '{name}'; placing it at the player's start");
        return ctx.TryAnchor(AnchorNames.PlayerStart, out var start) ? start.Position : Vector3.Zero;
    }

    private static Canvas ScreenCanvas(WorldContext ctx)
    {
        var canvas = UiKit.ScreenCanvas(ctx.Engine, CanvasKey);
        ctx.Register(CanvasKey, canvas.GameObject);
        return canvas;
    }

    /// <summary>A centred message panel, hidden until the game shows it.</summary>
    private static GameObject Notice(Transform parent, string name, string text)
    {
        var go = UiKit.TextPanel(parent, name, UiSpot.Middle(0f, 0f, 420f, 90f), text, 24).GameObject;
        go.SetActive(false);
        return go;
    }
}
