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
    public const string NoticeCanvasKey = "NoticeCanvas";

    // Over the game's panels and the health bars' canvas, under the splash and the ads.
    public const int NoticeSortOrder = 50;
    public const string GuideKey = "TutorialGuide";
    public const string MissionBarKey = "MissionBar";
    public const string ExtensionPanelKey = "ExtensionPanel";

    /// <summary>The colour of a pad's place name, over its white "paid/cost".</summary>
    public static readonly Color PadTitleColor = Color.FromBytes(255, 226, 140);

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
        AnimalGameManager gm = ctx.Animal switch
        {
            Animal.Lion => go.Add<GameManager>(),
            Animal.Croc => go.Add<GameManagerCroc>(),
            _ => go.Add<GameManagerBear>(),
        };
        ctx.Built.Manager = gm;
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
        // The manager stands at the map's middle; its sounds answer the player wherever the animal is.
        gm.audioSource.Spatial = false;
        ctx.Built.Notices = UiKit.ScreenCanvas(ctx.Engine, NoticeCanvasKey, NoticeSortOrder);
        gm.noPowerPanel = Notice(ctx, "NoPowerPanel", "Not enough power!");
        // The stage panels are the pages of the shrine's offer panel: the restore picks the page, the offer
        // panel itself stays closed until the player asks the shrine for an extension.
        var extension = ctx.Built.ExtensionPanel = UiKit.Fill(canvas.Transform, ExtensionPanelKey).GameObject;
        extension.SetActive(false);
        var costs = gm.Economy.ExtensionCosts;
        for (var stage = 0; stage < costs.Count; stage++)
            gm.panelForLevels.Add(Notice(extension.Transform, "ShrineStagePanel" + stage, $"Extend the map: {costs[stage]} power"));

        if (ctx.Animal == Animal.Croc) gm.ticketsCount = CrocStartTickets;
        // The tutorial runs in both guided worlds until the shrine's opening ends it, so a restart resumes the guide.
        if (ctx.Animal is Animal.Croc or Animal.Lion) gm.tutorial = true;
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

        var places = Places(ctx, gm);
        if (gm is IndexedPlaceGameManager indexed) LinkMeatGroups(ctx, indexed, canvas);
        switch (gm)
        {
            case GameManager lion: LinkLion(ctx, lion); break;
            case GameManagerCroc croc: LinkCroc(ctx, croc); break;
            case GameManagerBear bear: LinkBear(ctx, bear, canvas); break;
        }
        gm.SetPlaces(CostsOf(ctx.Animal), places.Select(p => p.Label).ToList(), places.Select(p => p.Place).ToList());
    }

    private static void LinkMeatGroups(WorldContext ctx, IndexedPlaceGameManager gm, Canvas canvas)
    {
        gm.ostriches = Group(ctx, "Ostriches", AnchorNames.Herd(2));
        gm.buffalos = Group(ctx, "Buffalos", AnchorNames.Herd(3));
        gm.ostrichGrowManager = Group(ctx, "OstrichGrowManager", AnchorNames.Feeding(2));
        gm.buffaloGrowManager = Group(ctx, "BuffaloGrowManager", AnchorNames.Feeding(3));
        gm.ostrichMeatUI = HuntPart.MeatCounter(canvas.Transform, "OstrichMeatUI", 2, active: false).GameObject;
        gm.buffaloMeatUI = HuntPart.MeatCounter(canvas.Transform, "BuffaloMeatUI", 3, active: false).GameObject;
    }

    private static void LinkLion(WorldContext ctx, GameManager gm)
    {
        gm.pond = Group(ctx, "Pond", AnchorNames.Place(PlaceNames.Pond));
        ctx.Built.Guide = gm.arrowController = Holder(ctx, GuideKey).Add<ArrowController>();
        gm.arrowController.gameManager = gm;
        ctx.Built.MissionBar = gm.taskbarManager = Holder(ctx, MissionBarKey).Add<TaskbarManagerLion>();
    }

    private static void LinkCroc(WorldContext ctx, GameManagerCroc gm)
    {
        ctx.Built.Guide = gm.arrowControllerFullCroc = Holder(ctx, GuideKey).Add<ArrowControllerFullCroc>();
        gm.arrowControllerFullCroc.gameManagerCroc = gm;
        ctx.Built.MissionBar = gm.taskbarManagerCroc = Holder(ctx, MissionBarKey).Add<TaskbarManagerCroc>();
        gm.tribes = Group(ctx, "Tribes", AnchorNames.TribeSpawn);
        gm.dangerManager = Group(ctx, "DangerManager", AnchorNames.DangerSpawn(1));
    }

    private static void LinkBear(WorldContext ctx, GameManagerBear gm, Canvas canvas)
    {
        gm.secondPreyGroup = Group(ctx, "SecondPreyGroup", AnchorNames.Herd(2));
        gm.thirdPreyGroup = Group(ctx, "ThirdPreyGroup", AnchorNames.Herd(3));
        gm.secondPreyGrowManager = Group(ctx, "SecondPreyGrowManager", AnchorNames.Feeding(2));
        gm.thirdPreyGrowManager = Group(ctx, "ThirdPreyGrowManager", AnchorNames.Feeding(3));
        gm.meatType2UI = HuntPart.MeatCounter(canvas.Transform, "MeatType2UI", 2, active: false).GameObject;
        gm.meatType3UI = HuntPart.MeatCounter(canvas.Transform, "MeatType3UI", 3, active: false).GameObject;
        gm.tribes = Group(ctx, "Tribes", AnchorNames.TribeSpawn);
        gm.extendMapButton = UiKit.TextPanel(canvas.Transform, "ExtendMapButton", UiSpot.At(UiSpot.BottomRight, -12f, 40f, 180f, 60f), "Extend the map", 20).GameObject;
    }

    /// <summary>The costs of an animal's places by place index.</summary>
    public static IReadOnlyList<int> CostsOf(Animal animal) => PlaceTable.For(animal).Select(r => r.Cost).ToArray();

    /// <summary>
    /// The pay-in places of a world, one per row of the animal's place table: a pad at its anchor with a
    /// "paid/cost" label and the row's component, which knows its index.
    /// </summary>
    private static List<(Label? Label, PayInPlace? Place)> Places(WorldContext ctx, AnimalGameManager gm)
    {
        var rows = PlaceTable.For(ctx.Animal);
        var built = new List<(Label?, PayInPlace?)>(rows.Count);
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            var pad = Group(ctx, "Place" + row.Word, AnchorNames.Place(row.Word), active: true);
            ctx.Built.Pads[row.Word] = pad;
            var shape = pad.Add<ShapeRenderer>();
            // Round and inside the pad's stone, so nothing of it shows beyond where the pad pays.
            shape.Shape = PrimitiveShape.Cylinder;
            shape.Size = new Vector3(PlacesPart.PadWidth * 0.8f, 0.1f, PlacesPart.PadWidth * 0.8f);
            shape.Color = new Color(0.95f, 0.8f, 0.2f, 1f);
            // Sized to be read from the follow camera's distance while the animal stands a few steps off.
            var label = UiKit.WorldLabel(ctx.Engine, row.Word + "Amount", pad.Transform, new Vector3(0f, 3.5f, 0f), 0.045f, new Vector2(240f, 80f),
                "0/" + row.Cost, 48);
            // Over what is paid, the pad names what it opens.
            UiKit.WorldLabel(ctx.Engine, row.Word + "Title", pad.Transform, new Vector3(0f, 5.6f, 0f), 0.045f, new Vector2(420f, 60f),
                row.Title, 34, PadTitleColor);
            PayInPlace? place = null;
            if (row.Kind is { } kind)
            {
                place = (PayInPlace)pad.Add(kind);
                place.placeIndex = index;
                place.powerPlace = pad.Transform;
                place.gameManager = gm;
            }
            built.Add((label, place));
        }
        return built;
    }

    /// <summary>An object for a component of the world as a whole (a guide, a mission bar).</summary>
    private static GameObject Holder(WorldContext ctx, string name) => ctx.Engine.CreateObject(name);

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
        ctx.Built.Canvas = canvas;
        return canvas;
    }

    /// <summary>
    /// A centred message panel, hidden until the game shows it. Messages answer a button of whatever panel is
    /// open (the animal chooser, the breeding offer), so they sit on a canvas of their own drawn over them all.
    /// </summary>
    public static GameObject Notice(WorldContext ctx, string name, string text) => Notice(ctx.Built.Notices.Transform, name, text);

    private static GameObject Notice(Transform parent, string name, string text)
    {
        var go = UiKit.TextPanel(parent, name, UiSpot.Middle(0f, 0f, 420f, 90f), text, 24).GameObject;
        go.SetActive(false);
        return go;
    }
}
