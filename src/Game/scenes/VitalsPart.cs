/*
 * Builds the player's interface, effects and upgrade zone once for a world, then leaves them to
 * the components it has wired. Build makes one canvas and calls a helper for each group; the
 * helpers create objects and store them in fields of the player controller, the mouth sensor, the
 * game manager, the stone or world.Built. Those fields are the only link between this code and the
 * play that follows. Panels and offers are created inactive, to be shown through the stored
 * references. Build reads the controller, manager, scenery, places, mission bar and portal panel
 * from world.Built, so they must be placed there first.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The player's vitals and upgrades in a world: the health bar (number, trailing red line, shaking heart) and the
/// energy bar under the mission bar, the low-energy ring and the full-energy offer, the rage button (lion, bear),
/// the revive and reset panels, the damage numbers and the animal's effects, and at the upgrade stone the upgrade
/// zone with its panel of five stats.
/// </summary>
public static class VitalsPart
{
    public const string CanvasKey = "VitalsCanvas";
    public const string UpgradePanelKey = "UpgradePanel";
    public const string UpgradeZoneKey = "UpgradeZone";
    public const string RevivePanelName = "RevivePanel";
    public const string ResetPanelName = "ResetPanel";
    public const string RageManagerKey = "RageManager";

    public static readonly Vector3 UpgradeZoneSize = new(6f, 3f, 6f);

    /// <summary>The bars stand right under the mission bar, at the top right.</summary>
    public static readonly UiSpot HealthBarSpot = UiSpot.At(UiSpot.TopRight, -12f, -116f, 220f, 26f);
    /// <summary>
    /// Sits 34 below the health bar: its height of 26 and a gap of 8. Moving or resizing one bar
    /// means shifting the other.
    /// </summary>
    public static readonly UiSpot EnergyBarSpot = UiSpot.At(UiSpot.TopRight, -12f, -150f, 220f, 26f);
    /// <summary>
    /// The height of 60 equals both bars and their gap, 26 + 8 + 26, and the top offset is the
    /// health bar's, so the ring lines up with the pair.
    /// </summary>
    public static readonly UiSpot EnergyRingSpot = UiSpot.At(UiSpot.TopRight, -270f, -116f, 60f, 60f);
    /// <summary>The full-energy offer waits at the bottom left, beside the meat offers and the upgrade panel.</summary>
    public static readonly UiSpot FullEnergySpot = UiSpot.At(UiSpot.BottomLeft, 12f, 40f, 170f, 96f);

    /// <summary>The rage button waits under the meat counters.</summary>
    public static readonly UiSpot RageButtonSpot = UiSpot.At(UiSpot.TopLeft, 20f, -250f, 130f, 56f);

    /// <summary>Bottom centre, above the banner ad and clear of the notices in the middle of the screen.</summary>
    public static readonly UiSpot UpgradePanelSpot = UiSpot.At(UiSpot.Bottom, 0f, PublisherSdk.AdStrips.BannerSize.Y + 10f, 416f, 180f);

    /// <summary>
    /// The pitch of the stat rows. Row i sits at -28 - 30 * i, so the fifth is at -148 in a panel
    /// 180 high; a sixth row or a larger pitch needs a taller UpgradePanelSpot.
    /// </summary>
    private const float RowHeight = 30f;

    private static readonly Color BarBack = new(0f, 0f, 0f, 0.55f);
    private static readonly Color HealthFill = Color.FromBytes(90, 200, 80);
    private static readonly Color RedLineFill = Color.FromBytes(220, 50, 40);
    private static readonly Color EnergyFill = Color.FromBytes(80, 170, 240);
    private static readonly Color HeartColor = Color.FromBytes(230, 60, 70);
    private static readonly Color RageColor = Color.FromBytes(200, 40, 30);
    private static readonly Color PayColor = Color.FromBytes(60, 120, 200);
    private static readonly Color DeclineColor = Color.FromBytes(120, 120, 120);
    private static readonly Color ZoneColor = new(0.3f, 0.9f, 0.5f, 0.45f);

    /// <summary>Meat-paid steps of speed, health and energy (lion, crocodile), by step from level 1: meat type and amount.</summary>
    public static readonly (int MeatType, int Cost)[] MeatSteps = [(1, 3), (1, 6), (1, 10), (2, 8), (2, 12), (2, 16), (3, 10), (3, 15), (3, 20)];

    /// <summary>Power-paid strength steps, by step from level 1.</summary>
    public static readonly int[] StrengthPowerSteps = [100, 200, 300, 400, 500, 650, 800, 1000, 1200];

    /// <summary>
    /// Runs once per world. The manager must exist, as its joystick canvas is set at once, but the
    /// mouth may be null: the hit effects then fall back or stay unset, and the upgrade zone is
    /// left out.
    /// </summary>
    public static void Build(WorldContext world)
    {
        var engine = world.Engine;
        var controller = world.Built.Controller;
        var mouth = world.Built.Mouth;
        var gm = world.Built.Manager;
        var canvas = UiKit.ScreenCanvas(engine, CanvasKey, sortOrder: 5);

        // One canvas goes to both the controller and the manager, so hiding it through either
        // affects the other.
        controller.joystickCanvas = gm.joystickCanvas = world.Built.JoystickCanvas;
        // Build indices from FirstPortal upwards are portal scenes; anything lower counts as the
        // main scene.
        controller.itsMainScene = world.BuildIndex < GameScenes.FirstPortal;
        HealthBar(canvas.Transform, controller);
        EnergyBar(canvas.Transform, controller);
        DeathPanels(world, canvas.Transform, controller, mouth, gm);
        AnimalEffects(world, controller, mouth);
        DamageNumbers(engine, controller);
        // The crocodile gets neither the rage button nor the rage manager, so its rageButton field
        // is not set here.
        if (controller is not PlayerControllerCroc) Rage(world, canvas.Transform, controller);
        LeafBursts(world);
        // The zone needs both a mouth, which takes the payments, and a stone to stand beside.
        // Testing both here lets UpgradeZone and its helpers take the mouth as non-null.
        if (mouth is not null && world.Built.Place<UpgradeStonePlace>(PlaceNames.Stone) is { } stone)
            UpgradeZone(world, canvas.Transform, stone, controller, mouth, gm);
    }

    // ---- bars ----

    private static void HealthBar(Transform canvas, PlayerControllerBase controller)
    {
        var plate = Plate(canvas, "HealthBar", HealthBarSpot);
        // Both lines and the number use this same full rectangle. The lines differ only in fill
        // amount, so the red can show as a tail where it is filled further than the green.
        var full = UiSpot.Middle(0f, 0f, HealthBarSpot.Size.X, HealthBarSpot.Size.Y);
        controller.redLine = Line(plate.Transform, "RedLine", full, RedLineFill);
        controller.healthLineImage = Line(plate.Transform, "HealthLine", full, HealthFill);
        controller.healthNumberText = UiKit.Label(plate.Transform, "HealthNumber", full, "120", 20);
        var heart = UiKit.Icon(plate.Transform, "Heart", UiSpot.At(UiSpot.Left, -34f, 0f, 28f, 28f), ImageShape.Circle, HeartColor);
        controller.heartAnimator = heart.GameObject.Add<Animator>();
        controller.heartAnimator.Controller = PlayerUiAnimators.Heart();
        // The shaker and the controller share one animator, so a trigger set through the
        // controller's field is seen by the shaker too.
        var shake = heart.GameObject.Add<ShakeOnTrigger>();
        shake.animator = controller.heartAnimator;
    }

    private static void EnergyBar(Transform canvas, PlayerControllerBase controller)
    {
        var plate = Plate(canvas, "EnergyBar", EnergyBarSpot);
        var full = UiSpot.Middle(0f, 0f, EnergyBarSpot.Size.X, EnergyBarSpot.Size.Y);
        controller.energyLineImage = Line(plate.Transform, "EnergyLine", full, EnergyFill);
        controller.energyNumberText = UiKit.Label(plate.Transform, "EnergyNumber", full, "120", 20);
        UiKit.Icon(plate.Transform, "Bolt", UiSpot.At(UiSpot.Left, -34f, 0f, 28f, 28f), ImageShape.Circle, EnergyFill);
        // The animator sits on the plate, the parent of the line, number and bolt, while the
        // heart's animator sits on the heart icon alone.
        controller.energyBarAnimator = plate.GameObject.Add<Animator>();
        controller.energyBarAnimator.Controller = PlayerUiAnimators.EnergyBar();

        // The ring is a child of the canvas, not of the plate, so it can be switched on and off
        // without touching the bar.
        var ring = UiKit.Ring(canvas, "EnergyCanvas", EnergyRingSpot, EnergyFill, filled: true);
        ring.FillAmount = 1f;
        controller.energyRingImage = ring;
        // Image and canvas fields point at the same object: the first gives access to the fill
        // amount, the second to the visibility.
        controller.energyCanvas = ring.GameObject;
        ring.GameObject.SetActive(false);

        var offer = UiKit.Panel(canvas, "FullEnergyCanvas", FullEnergySpot, UiKit.PanelColor);
        UiKit.Label(offer.Transform, "OfferText", UiSpot.At(UiSpot.Top, 0f, -4f, 160f, 30f), "Out of breath?", 18);
        var button = UiKit.Button(offer.Transform, "FullEnergyButton", UiSpot.At(UiSpot.Bottom, 0f, 8f, 158f, 48f), UiKit.AdButtonColor, "Full energy (ad)", 17);
        // Click handlers are bound by method name. Using nameof keeps this binding correct when
        // the method is renamed, unlike the composed names in StatLine and StepButtons.
        button.OnClick.Add(controller, nameof(PlayerControllerBase.FullEnergyWithRewardIsClicked));
        controller.fullEnergyCanvas = offer.GameObject;
        offer.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the dark backing of a bar. It is no raycast target, so a touch on the bar is not
    /// caught by it and can reach what lies beneath.
    /// </summary>
    private static Image Plate(Transform canvas, string name, UiSpot spot)
    {
        var plate = UiKit.Panel(canvas, name, spot, BarBack);
        plate.RaycastTarget = false;
        return plate;
    }

    /// <summary>
    /// Makes a bar that shortens by its fill amount, from 1 for full to 0 for empty, while its
    /// rectangle keeps its size. Like the plate, it lets touches through.
    /// </summary>
    private static Image Line(Transform plate, string name, UiSpot spot, Color color)
    {
        var line = UiKit.Panel(plate, name, spot, color);
        line.RaycastTarget = false;
        line.FillMethod = FillMethod.Horizontal;
        line.FillAmount = 1f;
        return line;
    }

    // ---- death ----

    private static void DeathPanels(WorldContext world, Transform canvas, PlayerControllerBase controller, PlayerSecondSensorBase? mouth, AnimalGameManager? gm)
    {
        // The panel is filled and wired first and switched off last; the controller holds it and
        // its ring, and both buttons call back into the controller.
        var revive = UiKit.Panel(canvas, RevivePanelName, UiSpot.Middle(0f, 0f, 380f, 240f)).GameObject;
        UiKit.Label(revive.Transform, "ReviveText", UiSpot.At(UiSpot.Top, 0f, -10f, 360f, 36f), "You are down!", 28);
        controller.reviveRing = UiKit.Ring(revive.Transform, "ReviveRing", UiSpot.Middle(0f, 20f, 70f, 70f), Color.FromBytes(250, 220, 90), filled: true);
        var ad = UiKit.Button(revive.Transform, "ReviveButton", UiSpot.At(UiSpot.BottomLeft, 16f, 16f, 200f, 60f), UiKit.AdButtonColor, "Revive (ad)", 22);
        ad.OnClick.Add(controller, nameof(PlayerControllerBase.ReviveButtonIsClicked));
        var decline = UiKit.Button(revive.Transform, "DeclineButton", UiSpot.At(UiSpot.BottomRight, -16f, 16f, 130f, 60f), DeclineColor, "No thanks", 20);
        decline.OnClick.Add(controller, nameof(PlayerControllerBase.LoseDeathCost));
        revive.SetActive(false);
        controller.revivePanel = revive;

        var reset = UiKit.Panel(canvas, ResetPanelName, UiSpot.Middle(0f, 0f, 380f, 200f)).GameObject;
        // The manager's own cost wins, with the shared constant as fallback when there is no
        // manager. The number is written into the label once, so a later change of deathCost does
        // not alter the text.
        var cost = gm?.deathCost ?? AnimalEconomy.DeathCost;
        UiKit.Label(reset.Transform, "ResetText", UiSpot.At(UiSpot.Top, 0f, -14f, 360f, 70f), $"Back to the den\n(costs {cost} power if you have it)", 22);
        // The bear is the default arm, so an animal added to the enum would get the bear's manager
        // until it has an arm of its own.
        ResetPanelManagerBase manager = world.Animal switch
        {
            Animal.Lion => reset.Add<ResetPanelManager>(),
            Animal.Croc => reset.Add<ResetPanelManagerCroc>(),
            _ => reset.Add<ResetPanelManagerBear>(),
        };
        // Stays null when there is no mouth to take the timer from.
        manager.interTimer = mouth?.interTimer;
        // Only the crocodile's manager is told about portal scenes; for the lion and the bear the
        // reset panel is wired the same way in every scene.
        if (manager is ResetPanelManagerCroc croc && world.BuildIndex >= GameScenes.FirstPortal)
        {
            // A death in a portal scene ends back in the main scene, the way the portal's own panel goes.
            croc.itsMainScene = false;
            // The cast gives null when the portal panel is absent or of another type, so that
            // panel has to be built before this code runs.
            croc.changeScenePanel = world.Built.PortalPanel as ChangeScenePanel;
        }
        var button = UiKit.Button(reset.Transform, "ResetButton", UiSpot.At(UiSpot.Bottom, 0f, 16f, 240f, 60f), PayColor, "Start again", 24);
        // One click carries two handlers on the same manager: the reset is registered first and
        // the closing of the panel second. Keep that order, so that the reset does not start from
        // a panel already closed.
        button.OnClick.Add(manager, nameof(ResetPanelManagerBase.ResetTheGameInPanel));
        button.OnClick.Add(manager, nameof(ResetPanelManagerBase.DisablePanel));
        reset.SetActive(false);
        controller.resetPanel = reset;
    }

    // ---- effects on the animal ----

    private static void AnimalEffects(WorldContext world, PlayerControllerBase controller, PlayerSecondSensorBase? mouth)
    {
        // The effects are children of the animal, so their offsets are local to it and they move
        // with it.
        var animal = controller.Transform;
        controller.lowEnergyParticle = Effect(world.Engine, animal, "LowEnergyParticle", new Vector3(0f, 1.6f, 0f), Color.FromBytes(150, 170, 200), loop: true).GameObject;
        // Looping effects are handed over as objects and kept inactive; switching the object on
        // starts the stream and switching it off ends it.
        controller.lowEnergyParticle.SetActive(false);
        var rage = Effect(world.Engine, animal, "RageParticle", new Vector3(0f, 1.4f, 0f), RageColor, loop: true);
        // A red fume over the animal for as long as rage lasts.
        (rage.Rate, rage.Size, rage.Spread) = (40f, 0.45f, 60f);
        controller.rageParticle = rage.GameObject;
        controller.rageParticle.SetActive(false);
        var revive = Effect(world.Engine, animal, "ReviveParticle", new Vector3(0f, 0.5f, 0f), Color.FromBytes(255, 240, 150), loop: false);
        // A one-shot effect that turns its own object off when it has finished, so the next revive
        // can start it again by activating the object.
        revive.DeactivateWhenDone = true;
        controller.reviveParticle = revive.GameObject;
        controller.reviveParticle.SetActive(false);
        controller.healParticle = Effect(world.Engine, animal, "HealParticle", new Vector3(0f, 1f, 0f), HealthFill, loop: false);
        // Unlike the others, this object stays active and must be played by an explicit call,
        // which is why the controller gets the particle system and not its object. Without this
        // line it would burst as soon as the world starts.
        controller.healParticle.PlayOnActivation = false;
        controller.hitParticle = mouth?.hitParticle;
        // Hits need a place to appear even without a mouth or when the mouth has none set; the
        // head serves then.
        controller.hitPlaceT = mouth?.hitPlaceT ?? controller.headT;
        if (animal.GameObject.GetInChildren<ModelRenderer>() is { } model)
        {
            controller.modelRederer = model;
            // Keeps the model's own material beside the white one, so a flash can be undone. All
            // three fields stay unset when the animal has no model renderer.
            controller.normalMaterial = model.Material;
            controller.shineMaterial = new Material("Shine", Color.White);
        }
    }

    /// <summary>
    /// Creates a particle system at a local offset of its parent. A looping one keeps the default
    /// rate; a one-shot one gets a rate of 0 and a burst of 24, so everything comes out at once and
    /// nothing trickles after.
    /// </summary>
    private static ParticleSystem Effect(GameEngine engine, Transform parent, string name, Vector3 local, Color color, bool loop)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = local;
        var p = go.Add<ParticleSystem>();
        p.Color = color;
        p.Loop = loop;
        if (!loop)
        {
            p.Burst = 24;
            p.Rate = 0f;
        }
        return p;
    }

    /// <summary>Four damage numbers per damage tier, enough for the highest tier strength and rage reach.</summary>
    private static void DamageNumbers(GameEngine engine, PlayerControllerBase controller)
    {
        var tuning = controller.Tuning;
        // The index of the first number in the highest tier, from strength or from rage, whichever
        // is greater. With a tier size of 4 and a top level of 10, strength gives 9 * 4 = 36.
        var topTier = Math.Max((tuning.TopLevel - 1) * PlayerControllerBase.TierSize, tuning.Rage.TierAboveLimit);
        // Adds the top tier's own numbers, and one tier more when rage keeps the current tier. In
        // the example above that is 36 + 4 = 40, or 44 with KeepTier; a smaller pool would leave
        // the highest tier without numbers.
        var count = topTier + PlayerControllerBase.TierSize + (tuning.Rage.TierAboveLimit == RageTuning.KeepTier ? PlayerControllerBase.TierSize : 0);
        for (var i = 0; i < count; i++)
        {
            var label = UiKit.WorldLabel(engine, "DamageNumber" + i, null, Vector3.Zero, 0.04f, new Vector2(160f, 60f), "", 44, Color.FromBytes(255, 235, 120));
            var number = label.GameObject.Add<DamageNumber>();
            number.playerController = controller;
            number.label = label;
            label.GameObject.SetActive(false);
            // The list order follows i, so each tier is a run of TierSize neighbours. The labels
            // have no parent and wait inactive at the origin, to be reused rather than created at
            // each hit.
            controller.damageParticles.Add(label.GameObject);
        }
    }

    /// <summary>Every scattered bush bursts into leaves where the player pushes in and out; two bursts serve them all.</summary>
    private static void LeafBursts(WorldContext world)
    {
        var scenery = world.Built.Scenery;
        ParticleSystem? enter = null, exit = null;
        foreach (var child in scenery.Transform.Children)
        {
            // Bushes are recognised by object name among the direct children of the scenery, so
            // renaming the enum member and the spawned objects must go together.
            if (child.GameObject.Name != nameof(ScatterKind.Bush)) continue;
            // Created at the first bush and reused for the rest; a world without bushes gets no
            // bursts.
            enter ??= Burst(world.Engine, "LeafBurstIn");
            exit ??= Burst(world.Engine, "LeafBurstOut");
            var trigger = child.GameObject.Add<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 0.95f;
            // Raised so that the sphere covers the bush and not the ground: in the bush's own
            // units it reaches from 0.55 - 0.95 = -0.4 to 0.55 + 0.95 = 1.5.
            trigger.Center = new Vector3(0f, 0.55f, 0f);
            var bush = child.GameObject.Add<BushAmbush>();
            (bush.leafExplosion1, bush.leafExplosion2, bush._collider) = (enter, exit, trigger);
        }
    }

    /// <summary>
    /// Makes a leaf burst under a holder of its own, LeafBurstIns for LeafBurstIn, because it
    /// belongs to no single bush. It does not play on activation, so no leaves fly when the world
    /// starts.
    /// </summary>
    private static ParticleSystem Burst(GameEngine engine, string name)
    {
        var burst = Effect(engine, engine.CreateObject(name + "s").Transform, name, Vector3.Zero, SceneryKit.BushLeaf, loop: false);
        burst.PlayOnActivation = false;
        return burst;
    }

    // ---- rage ----

    private static void Rage(WorldContext world, Transform canvas, PlayerControllerBase controller)
    {
        var button = UiKit.Button(canvas, "RageButton", RageButtonSpot, RageColor, "Rage! (ad)", 22);
        button.OnClick.Add(controller, nameof(PlayerControllerBase.RageButtonIsClicked));
        button.GameObject.SetActive(false);
        // The controller and the rage manager below share this one button object, so both act on
        // the same visibility.
        controller.rageButton = button.GameObject;

        var managerGo = world.Engine.CreateObject(RageManagerKey);
        managerGo.Add<RageManager>().rageButton = button.GameObject;
        managerGo.SetActive(false);
        // The shrine gets the inactive manager object so that it can switch it on. The field is
        // declared on each animal's own shrine type, hence the cases; with no shrine, or one of
        // another type, the manager stays unlinked.
        switch (world.Built.Place<PayInPlace>(PlaceNames.Shrine))
        {
            case ExtendShrineManager lion: lion.rageManager = managerGo; break;
            case ExtendShrineManagerBear bear: bear.rageManager = managerGo; break;
        }
    }

    // ---- the upgrade zone ----

    private sealed record StatRow(UpgradeStat Stat, string Title);

    /// <summary>
    /// The order here is the order of rows from top to bottom. The title is more than a caption:
    /// StatLine builds handler names from it, so Speed leads to UpgradeSpeedWithRewardIsClicked,
    /// and translating or rewording a title breaks its buttons.
    /// </summary>
    private static readonly StatRow[] Rows =
    [
        new(UpgradeStat.Speed, "Speed"),
        new(UpgradeStat.Capacity, "Capacity"),
        new(UpgradeStat.Strength, "Strength"),
        new(UpgradeStat.Health, "Health"),
        new(UpgradeStat.Energy, "Energy"),
    ];

    private static void UpgradeZone(WorldContext world, Transform canvas, UpgradeStonePlace stone, PlayerControllerBase controller,
        PlayerSecondSensorBase mouth, AnimalGameManager? gm)
    {
        var engine = world.Engine;
        var panel = UiKit.Panel(canvas, UpgradePanelKey, UpgradePanelSpot).GameObject;
        world.Built.UpgradePanel = panel;
        // At the left, so the tutorial's close hint has the right of the title row.
        UiKit.Label(panel.Transform, "UpgradeTitle", UiSpot.At(UiSpot.TopLeft, 12f, -2f, 180f, 24f), "Upgrades", 20, TextAlignment.MiddleLeft);
        // Lies across the title row and covers it while shown, so the warning takes no space from
        // the stat rows.
        mouth.notEnoughMeatPanel = UiKit.TextPanel(panel.Transform, "NotEnoughMeatPanel", UiSpot.At(UiSpot.Top, 0f, -2f, 400f, 26f), "Not enough meat!", 18).GameObject;
        mouth.notEnoughMeatPanel.Get<Image>()!.Color = Color.FromBytes(170, 40, 40);
        mouth.notEnoughMeatPanel.SetActive(false);
        for (var i = 0; i < Rows.Length; i++) StatLine(world, panel.Transform, Rows[i], -28f - RowHeight * i, controller, mouth, gm);
        panel.SetActive(false);

        // The offset is in world axes, 2 units towards negative Z, and does not turn with the
        // stone.
        var zone = engine.CreateObject(UpgradeZoneKey, stone.Transform.Position + new Vector3(0f, 0f, -2f));
        world.Built.UpgradeZone = zone.Transform;
        PlacesPart.Zone(zone, UpgradeZoneSize, ZoneColor);
        PanelManagerBase manager = world.Animal switch
        {
            Animal.Lion => zone.Add<PanelManager>(),
            Animal.Croc => zone.Add<PanelManagerCroc>(),
            _ => zone.Add<PanelManagerBear>(),
        };
        manager.UpgradePanel = panel;
        manager.interTimer = mouth.interTimer;
        // Only the lion's manager has these two fields. The mission bar must already be built; a
        // bar of another type gives null.
        if (manager is PanelManager lion)
        {
            lion.upgradePanel = true;
            lion.taskbarManager = (world.Built.MissionBar as TaskbarManagerLion);
        }
        zone.SetActive(false);
        // The stone holds the inactive zone, and through it the manager that opens the panel, so
        // the stone decides when upgrading becomes possible.
        stone.zoneParticle = zone;
    }

    /// <summary>One stat: its name, its level and its buttons (one pay button per step, the ad button and the ticket button).</summary>
    private static void StatLine(WorldContext world, Transform panel, StatRow row, float y, PlayerControllerBase controller,
        PlayerSecondSensorBase mouth, AnimalGameManager? gm)
    {
        // The widths add up across 404: name 86, level 72, then the button group of 244 from the
        // right, which leaves 2 between. Inside the group a step button of 138 and an ad or ticket
        // button of 100 leave 6.
        var line = UiKit.Element(panel, row.Title + "Row", UiSpot.At(UiSpot.Top, 0f, y, 404f, RowHeight - 2f));
        UiKit.Label(line.Transform, "Name", UiSpot.At(UiSpot.Left, 0f, 0f, 86f, 26f), row.Title, 16, TextAlignment.MiddleLeft);
        var level = UiKit.Label(line.Transform, "Level", UiSpot.At(UiSpot.Left, 86f, 0f, 72f, 26f), "Lvl. 1", 16);
        var buttons = UiKit.Element(line.Transform, "Buttons", UiSpot.At(UiSpot.Right, 0f, 0f, 244f, RowHeight - 2f)).GameObject;
        var steps = StepButtons(world, buttons.Transform, row.Stat, controller, mouth);
        var ad = UiKit.Button(buttons.Transform, "WatchAdButton", UiSpot.At(UiSpot.Right, 0f, 0f, 100f, RowHeight - 4f), UiKit.AdButtonColor, "Watch ad", 15);
        // This name is composed at run time, so the compiler does not check it: the mouth needs a
        // matching method for every title in Rows.
        ad.OnClick.Add(mouth, "Upgrade" + row.Title + "WithRewardIsClicked");
        var ticket = UiKit.Button(buttons.Transform, "UseTicketButton", UiSpot.At(UiSpot.Right, 0f, 0f, 100f, RowHeight - 4f), UiKit.TicketButtonColor, "Ticket", 15, captionShift: -16f);
        // The crocodile's ticket methods carry a longer suffix: UpgradeSpeedWithTicketIsClicked,
        // against UpgradeSpeedWithTicket for the others. The button shares the ad button's spot,
        // so only one of the two may be visible.
        ticket.OnClick.Add(mouth, "Upgrade" + row.Title + (world.Animal == Animal.Croc ? "WithTicketIsClicked" : "WithTicket"));
        var count = UiKit.Label(ticket.Transform, "TicketCount", UiSpot.At(UiSpot.Right, -4f, 0f, 34f, 24f), "x0", 14);
        ticket.GameObject.SetActive(false);
        // The three lists grow together, so one index stands for the same stat in each. Adding to
        // one alone would shift the counts against their buttons.
        if (gm is not null)
        {
            gm.allRewardButtons.Add(ad.GameObject);
            gm.allTicketButtons.Add(ticket.GameObject);
            gm.ticketCountTexts.Add(count);
        }
        // Level text and button group go to the owner of the stat: the controller for speed,
        // health and energy, the mouth for capacity and strength. The step buttons go to the mouth
        // in every case. Strength is the default arm, so a new stat needs its own case or it would
        // overwrite strength's fields.
        switch (row.Stat)
        {
            case UpgradeStat.Speed: (controller.speedLevelText, controller.speedPayButtons) = (level, buttons); mouth.speedPayButtons.AddRange(steps); break;
            case UpgradeStat.Health: (controller.healthLevelText, controller.healthPayButtons) = (level, buttons); mouth.healthPayButtons.AddRange(steps); break;
            case UpgradeStat.Energy: (controller.energyLevelText, controller.energyPayButtons) = (level, buttons); mouth.energyPayButtons.AddRange(steps); break;
            case UpgradeStat.Capacity: (mouth.capacityLevelText, mouth.capacityButtons) = (level, buttons); mouth.capacityPayButtons.AddRange(steps); break;
            default: (mouth.strengthLevelText, mouth.strengthButtons) = (level, buttons); mouth.strengthPayButtons.AddRange(steps); break;
        }
    }

    /// <summary>The pay buttons of a stat, one per level step, all hidden until the restored level picks one.</summary>
    private static List<GameObject> StepButtons(WorldContext world, Transform parent, UpgradeStat stat, PlayerControllerBase controller, PlayerSecondSensorBase mouth)
    {
        var spot = UiSpot.At(UiSpot.Left, 0f, 0f, 138f, RowHeight - 4f);
        // The and binds before the or: capacity has fixed steps for each animal, and the bear has
        // them for speed, health and energy too. Strength is paid in power and is tested before
        // this flag.
        var fixedSteps = stat == UpgradeStat.Capacity || world.Animal == Animal.Bear && stat != UpgradeStat.Strength;
        // Step n leads from level n to n + 1, so there is one button fewer than levels: a top
        // level of 10 gives 9.
        var count = stat switch
        {
            UpgradeStat.Capacity => PlayerSecondSensorBase.CapacitySteps,
            UpgradeStat.Strength => mouth.strengthMaxLevel - 1,
            _ => controller.Tuning.TopLevel - 1,
        };
        var made = new List<GameObject>();
        for (var step = 1; step <= count; step++)
        {
            Button button;
            if (stat == UpgradeStat.Strength)
            {
                // Steps count from 1 and the table from 0. Steps past the end repeat the last
                // price: step 2 costs 200, and a step 10 would cost 1200 like step 9.
                var power = StrengthPowerSteps[Math.Min(step, StrengthPowerSteps.Length) - 1];
                button = UiKit.Button(parent, "StrengthStep" + step, spot, PayColor, power + " power", 15);
                button.OnClick.Add(mouth, nameof(PlayerSecondSensorBase.CheckPowerForUpgradeInStrength), power);
            }
            else if (fixedSteps)
            {
                // This index is not clamped, so FixedStepCosts must have an entry for each step
                // counted above.
                var (type, cost) = PlayerSecondSensorBase.FixedStepCosts[step - 1];
                button = MeatButton(world, parent, stat, step, spot, type, cost);
                // Each fixed step has its own method, such as CheckMeatForUpgradeInSpeedLvl2, and
                // gets no amount. The price on the button is therefore only a caption here;
                // changing it in the table does not pass a new price to the method.
                button.OnClick.Add(mouth, "CheckMeatForUpgradeIn" + stat + "Lvl" + step);
            }
            else
            {
                // Step 4 reads (2, 8) and calls UpgradeSpeedWithMeatType2 with 8, so caption and
                // charge come from the same entry. Steps past the ninth repeat (3, 20).
                var (type, cost) = MeatSteps[Math.Min(step, MeatSteps.Length) - 1];
                button = MeatButton(world, parent, stat, step, spot, type, cost);
                button.OnClick.Add(mouth, "Upgrade" + stat + "WithMeatType" + type, cost);
            }
            button.GameObject.SetActive(false);
            // The list is in step order, so the button that leads up from level n is at index n -
            // 1. The buttons share one spot, so at most one should be active.
            made.Add(button.GameObject);
        }
        return made;
    }

    private static Button MeatButton(WorldContext world, Transform parent, UpgradeStat stat, int step, UiSpot spot, int type, int cost)
    {
        // Meat types count from 1 and the colour table from 0. The caption is the amount and the
        // animal's prey name in lower case.
        var button = UiKit.Button(parent, stat + "Step" + step, spot, HuntPart.MeatColors[type - 1], $"{cost} {MeatTypes.PreyName(world.Animal, type).ToLowerInvariant()}", 15);
        return button;
    }
}
