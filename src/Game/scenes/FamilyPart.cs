using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The family in a world: the mate (waiting by the den, where her three dangers come for her at her lesson), the breeding spot and her sleeping place, the breeding place (see-through until paid, its
/// pad shown once she sleeps), the breeding panel, the hide place with its love effect, the templates of the cub,
/// the grown child and the crocodile's egg, and the three feeding places with their meat models, counters and
/// flying pieces, see-through until the first cub opens them. The crocodile gets its swim sensor, the swim volumes
/// and its ten splashes.
/// </summary>
public static class FamilyPart
{
    public const string MateKey = "Mate";
    public const string BreedPanelKey = "BreedPanel";
    public const string FeedingAreaKey = "FeedingArea";
    public const string BreedSpotKey = "BreedSpot";
    public const string EggStopKey = "EggStop";
    public const string SwimTag = PlayerCrocSwimSensor.SwimTag;
    public const string FlyingPieceTag = "Meat";
    public const int MeatModels = 12;
    public const int FlyingPieces = 8;

    private static readonly Color SeeThrough = new(0.85f, 0.9f, 1f, 0.3f);
    private static readonly Color PlaceWood = Color.FromBytes(150, 110, 70);
    private static readonly Color PayColor = Color.FromBytes(176, 118, 28);

    private sealed record Looks(string MateModel, string CubModel, float CubScale, Color Tint);

    //                                                     mate        cub          cub scale  tint
    private static readonly Looks LionLooks = new("lioness",  "cub",       1f,        Color.White);
    private static readonly Looks CrocLooks = new("crocodile", "crocodile", 0.45f,     Color.FromBytes(255, 236, 210));
    private static readonly Looks BearLooks = new("bear",      "bear",      0.45f,     Color.FromBytes(255, 230, 215));

    public static void Build(WorldContext ctx)
    {
        var gm = ctx.Built.Manager;
        if (gm.notInMainScene) return;
        var canvas = ctx.Built.Canvas;
        var player = ctx.Built.Player;
        var controller = player.Get<PlayerControllerBase>();
        var mouth = ctx.Engine.FindAssignable<PlayerSecondSensorBase>(includeInactive: true);
        var looks = ctx.Animal switch { Animal.Lion => LionLooks, Animal.Croc => CrocLooks, _ => BearLooks };

        // She sleeps beside the breeding place's pad, which shows once she lies there.
        var sleep = Point(ctx, "MateSleepPlace", AnchorNames.Place(PlaceNames.Breed));
        sleep.Position += SleepFromPad;
        var spot = Point(ctx, "BreedSpotPoint", AnchorNames.BreedSpot);
        var hide = Point(ctx, "HidePlace", AnchorNames.BreedSpot);
        hide.Position = HidePlace(spot.Position, sleep.Position, ctx.TryAnchor(AnchorNames.BreedSpot, out var grove) ? grove.Size : Vector3.Zero);
        var mate = Mate(ctx, looks, sleep, hide, player.Transform);
        gm.motherController = mate;
        MateDangers(ctx, mate);
        if (ctx.Built.Guide is { } guide) LinkGuide(ctx, guide, mate);
        BreedSpot(ctx, sleep.Position - SleepFromPad, sleep.Position);
        BreedingPlace(ctx, gm, mate);
        BreedPanel(canvas.Transform, gm);
        if (controller is not null)
        {
            controller.hidePlace = hide;
            controller.motherController = mate;
            controller.makingLoveParticle = Effect(ctx.Engine, hide, "MakingLoveParticle", new Vector3(0f, 1.5f, 0f), Color.FromBytes(255, 110, 160)).GameObject;
            controller.makingLoveParticle.SetActive(false);
        }
        var feeding = mouth is not null ? FeedingArea(ctx, gm, mouth) : null;
        Templates(ctx, gm, looks, hide, feeding);
        if (gm is GameManagerCroc croc && controller is PlayerControllerCroc swimmer) CrocWater(ctx, croc, swimmer);
        SwimVolumes(ctx);
    }

    // ---- the mate and the breeding place ----

    private static MotherController Mate(WorldContext ctx, Looks looks, Transform sleep, Transform hide, Transform? player)
    {
        var engine = ctx.Engine;
        // She waits by the den until the player comes for her.
        var start = ctx.TryAnchor(AnchorNames.MateSleep, out var waiting) ? waiting.Position : sleep.Position;
        var root = engine.CreateObject(MateKey, start);
        var mate = root.Add<MotherController>();
        mate.isCroc = ctx.Animal == Animal.Croc;
        mate.isBear = ctx.Animal == Animal.Bear;
        // The bear's raiders come once she has settled at her sleeping place.
        if (mate.isBear) mate.dangerManager = ctx.Built.WaveSpawner;
        if (ctx.Animal != Animal.Lion && player is not null) mate.arrowControllerCroc = DangersPart.MateArrow(ctx, player.GameObject, root.Transform, sleep);
        mate.motherContainer = root.Transform;
        mate.playerT = player;
        mate.breedPlace = sleep;
        mate.hidePlace = hide;
        mate.walkSpeed = 3f;
        mate.runSpeed = 6f;
        // Local to the world: asleep she lies at her sleeping place.
        mate.sleepVector = sleep.Position;
        mate.runPoints.Add(sleep);
        mate.remainTargetDistance = 1f;
        mate.agent = root.Add<NavAgent>();
        mate.agent.Enabled = false;
        mate.agent.Speed = mate.walkSpeed;
        root.Add<RigidBody>().IsKinematic = true;
        var body = root.Add<CapsuleCollider>();
        body.Radius = 0.5f;
        body.Height = 2f;
        body.Axis = CapsuleAxis.Z;
        mate.mainCollider = body;

        var model = engine.CreateObject("Model", root.Transform);
        var renderer = model.Add<ModelRenderer>();
        renderer.Kind = looks.MateModel;
        renderer.Color = looks.Tint;
        mate.animator = model.Add<Animator>();
        mate.animator.Controller = MotherAnimators.Create(looks.MateModel);

        var sensorGo = engine.CreateObject("MotherSensor", root.Transform);
        var sphere = sensorGo.Add<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 3f;
        var sensor = sensorGo.Add<MotherSensor>();
        sensor.motherController = mate;
        sensor.sensorCollider = sphere;
        // She waits for the player from the start unless her dangers come (then she guards first).
        sensor.following = true;
        sensor.dontFight = true;
        mate.motherSensor = sensor;
        root.Add<MotherSwimSensor>().motherController = mate;

        var circle = UiKit.WorldLabel(engine, "FollowCircle", root.Transform, new Vector3(0f, 0.1f, 0f), 0.02f, new Vector2(160f, 160f), "", 12).GameObject;
        circle.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        mate.circle = circle.Add<Image>();
        mate.circle.Shape = ImageShape.Ring;
        mate.circle.Color = MotherController.FollowWhite;
        mate.circleCanvas = circle;
        circle.SetActive(false);
        return mate;
    }

    /// <summary>
    /// The guide and the mate know each other: the guide points at her for her lesson (and puts her to sleep when it
    /// restores a step past it), she steps the guide on as she follows the player and lies down.
    /// </summary>
    private static void LinkGuide(WorldContext ctx, TutorialGuide guide, MotherController mate)
    {
        guide.motherController = mate;
        guide.mother = mate.motherContainer;
        if (guide.Steps.Mother.Saved is int step && step < guide.targets.Count) guide.targets[step] = guide.mother;
        if (ctx.Animal == Animal.Lion) mate.arrowController = guide;
        else mate.arrowControllerFullCroc = guide;
    }

    private const int MateRunPoints = 3;
    private const float MateRunRadius = 6f;

    /// <summary>Room kept clear of trunks and rocks round each of the mate's run points.</summary>
    public const float MateRoom = 1.5f;

    private static Vector3 MateRunPoint(Vector3 waiting, int i)
    {
        var angle = i * MathF.Tau / MateRunPoints;
        return waiting + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * MateRunRadius;
    }

    /// <summary>Where on the ground the mate flees round her waiting place (none without one).</summary>
    public static IEnumerable<Vector2> MateRunRing(WorldLayout layout) =>
        layout.AnchorTable.Where(a => a.Name == AnchorNames.MateSleep)
            .SelectMany(a => Enumerable.Range(0, MateRunPoints).Select(i => MateRunPoint(a.Position, i)))
            .Select(p => new Vector2(p.X, p.Z));

    /// <summary>
    /// Her three dangers, off until her lesson: the guide switches them on at its mate step (and off when it puts her
    /// to sleep), the bear's first showing of her switches them on, and a bear's mate already shown meets them at load
    /// unless she sleeps at her place. She guards first: she flees between her run points while they live, and waits
    /// for the player once the third is dead.
    /// </summary>
    private static void MateDangers(WorldContext ctx, MotherController mate)
    {
        if (DangersPart.FamilyDangers(ctx, mate) is not { } group || mate.motherSensor is not { } sensor) return;
        (sensor.following, sensor.dontFight) = (false, false);
        var body = mate.motherContainer ?? mate.Transform;
        // She flees round three points about her waiting place, so she stays where the player finds her.
        mate.runPoints.Clear();
        for (var i = 0; i < MateRunPoints; i++)
            mate.runPoints.Add(ctx.Engine.CreateObject("MateRunPoint" + i, MateRunPoint(body.Position, i)).Transform);
        if (ctx.Built.Guide is { } guide) guide.firstFamilyDangers = group;
        ctx.Built.Camera.familyDangers = group.Transform;
        var prefs = ctx.Engine.Prefs;
        var shown = ctx.Animal == Animal.Bear && prefs.GetInt(SaveKeys.MotherTutBear) > 0 && !prefs.HasKey(SaveKeys.MotherIsInSleepPlace(Animal.Bear));
        group.SetActive(shown);
    }

    /// <summary>Where the mate sleeps, from the breeding place's pad.</summary>
    public static readonly Vector3 SleepFromPad = new(3.5f, 0f, -3.5f);

    /// <summary>The breeding spot's width: the pad and the sleep place with her stopping distance round both.</summary>
    public const float BreedSpotSize = 12f;

    /// <summary>The open ground the mate and the player stand on where they meet, beyond the grove's crowns.</summary>
    public const float CoupleRoom = 3f;

    /// <summary>
    /// Where the couple meets: on open ground just outside the crowns of the breeding spot's grove (of
    /// <paramref name="groveSize"/>), on the side of the breeding place, so the walk's end stays in sight.
    /// </summary>
    public static Vector3 HidePlace(Vector3 spot, Vector3 sleep, Vector3 groveSize)
    {
        var toPlace = sleep - spot;
        toPlace.Y = 0f;
        var away = SceneryLooks.GroveReach(groveSize) + CoupleRoom;
        return toPlace.LengthSquared() > 1f ? spot + Vector3.Normalize(toPlace) * away : spot;
    }

    /// <summary>
    /// The spot she is led to: a ring on the ground with the "Breed" trigger that sends her to sleep. It lies round the
    /// breeding place, where the guide's arrow (its pad) and the mate's arrow (her sleep place) lead the couple, wide
    /// enough that she, stopping her follow a few units short of the player standing there, is inside it; the couple's
    /// meeting place for a breeding stays in the grove.
    /// </summary>
    private static void BreedSpot(WorldContext ctx, Vector3 pad, Vector3 sleep)
    {
        var spot = ctx.Engine.CreateObject(BreedSpotKey, (pad + sleep) / 2f);
        spot.Tag = MotherController.BreedTag;
        spot.Add<RigidBody>().IsKinematic = true;
        var box = spot.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(BreedSpotSize, 3f, BreedSpotSize);
        var ring = spot.Add<ShapeRenderer>();
        ring.Shape = PrimitiveShape.Cylinder;
        ring.Size = new Vector3(BreedSpotSize, 0.05f, BreedSpotSize);
        ring.Color = Color.FromBytes(255, 150, 190).WithAlpha(0.5f);
        UiKit.WorldLabel(ctx.Engine, "BreedSpotLabel", spot.Transform, new Vector3(0f, 3f, 0f), 0.03f, new Vector2(260f, 60f), "Breeding spot", 30);
    }

    /// <summary>The breeding place's pad shows once the mate sleeps; paid, its real model stands and offers a breeding.</summary>
    private static void BreedingPlace(WorldContext ctx, AnimalGameManager gm, MotherController mate)
    {
        var pad = ctx.Built.Pad(PlaceNames.Breed);
        if (pad?.Get<BreedPlace>() is not { } place) return;
        var engine = ctx.Engine;
        place.transModel = Hut(engine, "BreedTransModel", pad.Transform, SeeThrough);
        place.transModel.Transform.SetParent(pad.Transform, keepWorld: true);
        var real = Hut(engine, "BreedRealModel", null, PlaceWood);
        real.Transform.Position = pad.Transform.Position;
        real.SetActive(false);
        place.realModel = real;
        var zone = real.Add<BreedZone>();
        zone.gameManager = gm;
        real.Add<RigidBody>().IsKinematic = true;
        var trigger = real.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(6f, 3f, 6f);
        place.zoneParticle = Effect(engine, real.Transform, "BreedZoneParticle", new Vector3(0f, 0.3f, 0f), Color.FromBytes(255, 150, 190)).GameObject;
        place.unlockParticle = Effect(engine, real.Transform, "BreedUnlockParticle", new Vector3(0f, 1f, 0f), Color.FromBytes(255, 220, 90)).GameObject;
        place.unlockParticle.SetActive(false);
        if (ctx.Animal != Animal.Bear)
        {
            var arrow = engine.CreateObject("BreedVerticalArrow", real.Transform);
            arrow.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
            var shape = arrow.Add<ShapeRenderer>();
            shape.Shape = PrimitiveShape.Capsule;
            shape.Size = new Vector3(0.6f, 1.6f, 0.6f);
            shape.Color = Color.FromBytes(255, 150, 190);
            arrow.SetActive(false);
            place.verticalArrow = arrow;
        }
        mate.breedManager = pad;
        pad.SetActive(false);
    }

    private static GameObject Hut(GameEngine engine, string name, Transform? parent, Color color)
    {
        var go = engine.CreateObject(name, parent);
        var shape = go.Add<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Cylinder;
        shape.Size = new Vector3(4f, 2.5f, 4f);
        shape.Color = color;
        return go;
    }

    /// <summary>The breeding offer: its price, paid with power, an ad or (while tickets last) a ticket.</summary>
    private static void BreedPanel(Transform canvas, AnimalGameManager gm)
    {
        var offer = UiKit.Offer(canvas, BreedPanelKey, HuntPart.OfferSpot, "Breed a cub", "Watch ad", "Use ticket");
        gm.breedPanel = offer.Panel;
        var width = HuntPart.OfferSpot.Size.X;
        var half = (width - 40f) / 2f;
        // The ad and ticket buttons take the right half; paying with power the left.
        foreach (var button in new[] { offer.Ad, offer.Ticket })
        {
            var rect = button.GameObject.Get<UiRect>()!;
            rect.AnchoredPosition = new Vector2(half / 2f + 5f, rect.AnchoredPosition.Y);
            rect.SizeDelta = new Vector2(half, rect.SizeDelta.Y);
            var caption = UiKit.Caption(button).GameObject.Get<UiRect>()!;
            caption.SizeDelta = new Vector2(half - 60f, caption.SizeDelta.Y);
        }
        var pay = UiKit.ButtonPlate(offer.Panel.Transform, "PayPowerButton", UiSpot.At(UiSpot.Bottom, -(half / 2f + 5f), 12f, half, 64f), PayColor);
        UiKit.Label(pay.Transform, "Caption", UiSpot.At(UiSpot.Left, 8f, 0f, 56f, 40f), "Pay", 24);
        gm.childCostText = UiKit.Counter(pay.Transform, "ChildCost", UiSpot.At(UiSpot.Left, 100f, 0f, 64f, 40f), 24, HuntPart.PowerColor, 22f);
        gm.childCostText.Text = gm.childCost.ToString();
        pay.OnClick.Add(gm, nameof(AnimalGameManager.StartBreedingProcess));
        offer.Ad.OnClick.Add(gm, nameof(AnimalGameManager.BreedWithRewardIsClicked));
        offer.Ticket.OnClick.Add(gm, gm is GameManagerCroc ? nameof(GameManagerCroc.BreedWithTicketIsClicked) : nameof(AnimalGameManager.BreedWithTicket));
        gm.SwapsWithTickets(offer);
    }

    // ---- the templates ----

    private static void Templates(WorldContext ctx, AnimalGameManager gm, Looks looks, Transform hide, Feeding? feeding)
    {
        var engine = ctx.Engine;
        gm.childBirthT = Point(ctx, "ChildBirth", AnchorNames.CubBirth);
        gm.afterBirthT = Point(ctx, "AfterBirth", AnchorNames.AfterBirth);
        gm.waitForMeatPlace = Point(ctx, "WaitForMeatPlace", AnchorNames.FeedingWait);
        // Born at the hide place, where the couple met.
        gm.childBirthT.Position = hide.Position + new Vector3(1.5f, 0f, 0f);
        if (gm is GameManagerCroc croc) croc.crocEgg = Egg(ctx, croc, looks, hide, feeding);
        var cub = Cub(ctx, "Child", looks, gm, null, feeding);
        cub.SetActive(false);
        gm.child = cub;
        var grown = GrownChild(ctx, looks, null);
        grown.SetActive(false);
        gm.grownChild = grown;
        if (ctx.Animal == Animal.Croc) OlderHunter(ctx, looks);
    }

    /// <summary>Tuning of the cubs' walks, the same in the three worlds.</summary>
    private const float CubArrival = 1f, CubWalk = 2f, CubRun = 3.5f;

    /// <summary>
    /// A cub: its root carries the agent and the body collider, its first child the cub controller with its food
    /// trigger (reaching every feeding place's models from the waiting spot) and the eating panel, with the model
    /// under it; the grown child waits hidden beside the controller, as does the growth effect.
    /// </summary>
    private static GameObject Cub(WorldContext ctx, string name, Looks looks, AnimalGameManager gm, Transform? parent, Feeding? feeding)
    {
        var engine = ctx.Engine;
        var root = engine.CreateObject(name, parent);
        root.Add<RigidBody>().IsKinematic = true;
        var body = root.Add<SphereCollider>();
        body.Radius = 0.5f;
        body.Enabled = false;
        var agent = root.Add<NavAgent>();
        agent.Enabled = false;
        var inner = engine.CreateObject("ChildController", root.Transform);
        ChildControllerBase controller = gm switch
        {
            GameManager => inner.Add<ChildController>(),
            GameManagerCroc => inner.Add<ChildControllerCroc>(),
            _ => inner.Add<ChildControllerBear>(),
        };
        controller.agent = agent;
        controller.mainCollider = body;
        controller.childContainer = inner.Transform;
        controller.remainTargetDistance = CubArrival;
        controller.walkSpeed = CubWalk;
        controller.runSpeed = CubRun;
        var wait = gm.waitForMeatPlace;
        controller.waitPlaceForMeat = wait;
        var food = inner.Add<SphereCollider>();
        food.IsTrigger = true;
        food.Radius = 3f;
        food.Enabled = false;
        controller._collider = food;
        if (feeding is not null)
        {
            var from = wait?.Position ?? Vector3.Zero;
            for (var i = 0; i < MeatTypes.Last; i++)
            {
                controller.meatCatchers[i] = feeding.Catchers[i];
                var place = feeding.Places[i];
                var toWait = from - place;
                toWait.Y = 0f;
                var spot = engine.CreateObject(name + "EatingSpot" + (i + 1), place + (toWait.LengthSquared() > 0f ? Vector3.Normalize(toWait) * 3.2f : Vector3.Zero));
                controller.growPlaces.Add(spot.Transform);
                food.Radius = MathF.Max(food.Radius, Vector3.Distance(from, place) + 3f);
            }
        }
        var model = engine.CreateObject("Model", inner.Transform);
        var renderer = model.Add<ModelRenderer>();
        renderer.Kind = looks.CubModel;
        renderer.Color = looks.Tint;
        model.Transform.LocalScale = new Vector3(looks.CubScale);
        controller.animator = model.Add<Animator>();
        controller.animator.Controller = FamilyAnimators.Cub(looks.CubModel);
        model.Add<ChildAnimationRelay>().child = controller;
        EatingCanvas(engine, inner.Transform, controller);
        controller.growParticle = Effect(engine, root.Transform, "GrowParticle", new Vector3(0f, 0.8f, 0f), Color.FromBytes(255, 230, 120)).GameObject;
        controller.growParticle.SetActive(false);
        var grown = GrownChild(ctx, looks, root.Transform);
        grown.SetActive(false);
        controller.grownChild = grown.Transform;
        return root;
    }

    /// <summary>Over the cub: the icon of its meat type (only the first shows in the template) and its meal bar.</summary>
    private static void EatingCanvas(GameEngine engine, Transform cub, ChildControllerBase controller)
    {
        var go = engine.CreateObject("EatingCanvas", cub);
        go.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        go.Transform.LocalScale = new Vector3(0.012f);
        var canvas = go.Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Rect.SizeDelta = new Vector2(180f, 90f);
        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
        {
            var icon = UiKit.Icon(go.Transform, "MeatImage" + type, UiSpot.At(UiSpot.Top, 0f, -4f, 44f, 44f), ImageShape.Circle, HuntPart.MeatColors[type - 1]);
            icon.GameObject.SetActive(type == MeatTypes.First);
            controller.meatImages.Add(icon.GameObject);
        }
        controller.eatingBar = UiKit.Bar(go.Transform, "EatingBar", UiSpot.At(UiSpot.Bottom, 0f, 8f, 160f, 22f), new Color(0.1f, 0.1f, 0.1f, 0.7f), Color.FromBytes(120, 220, 90));
        go.SetActive(false);
        controller.eatingCanvas = go;
    }

    /// <summary>Sizes of a grown child's sensors.</summary>
    private const float HunterRadius = 9f, KillRadius = 1.4f;

    /// <summary>
    /// A grown child: the mate's model a little smaller with its animator, the agent, the kill sensor on itself, the
    /// hunter sensor (and the crocodile's water sensor) on children with their own bodies, so their contacts stay
    /// theirs, the mouth, and the three piece templates named with the meat words. The pieces carry no collider: a
    /// piece on its way to the den passes no feeding place's counter.
    /// </summary>
    private static GameObject GrownChild(WorldContext ctx, Looks looks, Transform? parent, bool older = false)
    {
        var engine = ctx.Engine;
        var grown = engine.CreateObject(older ? OlderHunterKey : "GrownChild", parent);
        var grownModel = engine.CreateObject("Model", grown.Transform);
        var renderer = grownModel.Add<ModelRenderer>();
        renderer.Kind = looks.MateModel;
        renderer.Color = looks.Tint;
        grownModel.Transform.LocalScale = new Vector3(0.8f);
        grownModel.Add<Animator>().Controller = FamilyAnimators.Grown(looks.MateModel);
        var relay = grownModel.Add<ChildAnimationRelay>();
        GrownChildControllerBase child = ctx.Animal switch
        {
            Animal.Lion => grown.Add<GrownChildController>(),
            Animal.Croc => relay.grownCroc = older ? grown.Add<GchildControllerCroc>() : grown.Add<GrownChildControllerCroc>(),
            _ => grown.Add<GrownChildControllerBear>(),
        };
        child.animator = grownModel.Get<Animator>();
        grown.Add<RigidBody>().IsKinematic = true;
        var kill = grown.Add<SphereCollider>();
        kill.IsTrigger = true;
        kill.Radius = KillRadius;
        kill.Enabled = false;
        child.mainSensorCollider = kill;
        child.agent = grown.Add<NavAgent>();
        child.agent.Enabled = false;
        // The crocodile swims after its prey, the bear wades in after fish.
        child.agent.AllowWater = ctx.Animal != Animal.Lion;
        // The older hunter has no hunter sensor: its own triggers meet everything.
        var hunterGo = older ? null : engine.CreateObject("HunterSensor", grown.Transform);
        if (hunterGo is null) OlderHuntersSensors((GchildControllerCroc)child, kill);
        else child.hunterCollider = OwnTrigger(hunterGo, HunterRadius);
        var mouth = engine.CreateObject("GChildMouth", grown.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.9f, 1.1f);
        child.gChildMouth = mouth.Transform;
        child.haven = ctx.TryAnchor(AnchorNames.Den, out var den) ? engine.CreateObject("GChildHaven", den.Position).Transform : null;
        child.meatHole = ctx.Built.Hole ?? child.haven;
        var herds = new Transform?[MeatTypes.Last];
        var pieces = new GameObject[MeatTypes.Last];
        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
        {
            herds[type - 1] = ctx.Built.Herds[type - 1]?.Transform;
            var piece = engine.CreateObject(MeatTypes.PieceWord(ctx.Animal, type) + "GChildMeat", grown.Transform);
            var look = piece.Add<ModelRenderer>();
            look.Kind = "meat";
            look.Color = HuntPart.MeatColors[type - 1];
            piece.Transform.LocalScale = new Vector3(0.7f);
            piece.SetActive(false);
            pieces[type - 1] = piece;
        }
        switch (child)
        {
            case GrownChildController lion:
                hunterGo!.Add<HunterSensor>().gChildController = lion;
                (lion.zebras, lion.ostriches, lion.buffalos) = (herds[0], herds[1], herds[2]);
                (lion.meat, lion.ostrichMeat, lion.buffaloMeat) = (pieces[0], pieces[1], pieces[2]);
                break;
            case GrownChildControllerCroc croc:
                hunterGo?.Add<HunterSensorCroc>().gChildControllerCroc = croc;
                (croc.deers, croc.ostriches, croc.buffalos) = (herds[0], herds[1], herds[2]);
                (croc.meat, croc.ostrichMeat, croc.buffaloMeat) = (pieces[0], pieces[1], pieces[2]);
                croc.gameManagerCroc = ctx.Built.Manager as GameManagerCroc;
                croc.waterExplosionPlace = grown.Transform;
                var water = engine.CreateObject("SwimmngSensor", grown.Transform);
                OwnTrigger(water, 0.6f);
                water.Add<SwimmngSensor>().gChildControllerCroc = croc;
                break;
            case GrownChildControllerBear bear:
                hunterGo!.Add<HunterSensorBear>().gChildControllerBear = bear;
                (bear.secondPreysParent, bear.thirdPreysParent) = (herds[1], herds[2]);
                (bear.meatType1, bear.meatType2, bear.meatType3) = (pieces[0], pieces[1], pieces[2]);
                bear.hunterObject = hunterGo;
                bear.firstPreysParent = ctx.Built.FishWaters.FirstOrDefault()?.Transform;
                bear.fishPlace = mouth.Transform;
                bear.waterSplashManager = engine.Find<WaterSplashManager>(includeInactive: true);
                var catcher = engine.CreateObject("FishCatcherGchild", grown.Transform);
                catcher.Add<RigidBody>().IsKinematic = true;
                var box = catcher.Add<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(8f, 1.6f, 8f);
                box.Center = new Vector3(0f, 1f, 0f);
                catcher.Add<FishCatcherGchild>().grownChildControllerBear = bear;
                catcher.SetActive(false);
                bear.fishCatcherObject = catcher;
                break;
        }
        return grown;
    }

    public const string OlderHunterKey = "OlderCrocHunter";

    /// <summary>
    /// The older hunter's contacts all reach it: its kill sensor is on from the start (a kill switches it off), and a
    /// body trigger on its own object, on from the start, meets corpses and the den's hole; no hunter sensor reports
    /// to it.
    /// </summary>
    private static void OlderHuntersSensors(GchildControllerCroc hunter, SphereCollider kill)
    {
        kill.Enabled = true;
        var body = kill.GameObject.Add<SphereCollider>();
        body.IsTrigger = true;
        body.Radius = OlderHunterBodyRadius;
        (hunter.hunterCollider, hunter.attackCollider) = (body, body);
    }

    private const float OlderHunterBodyRadius = 0.9f;

    /// <summary>
    /// The crocodile world's older hunter by the feeding places, a scene object of its own that nothing else refers
    /// to: it chooses its one target at start. It comes once the tutorial is over, so its deliveries never stand in
    /// for the tutorial's own hunts.
    /// </summary>
    private static void OlderHunter(WorldContext ctx, Looks looks)
    {
        if (!ctx.TryAnchor(AnchorNames.FeedingWait, out var wait)) return;
        var hunter = GrownChild(ctx, looks, null, older: true);
        hunter.Transform.Position = wait.Position + OlderHunterFromWaitingSpot;
        // It carries its pieces straight into the hole, the one contact that delivers.
        var older = hunter.Get<GchildControllerCroc>()!;
        older.haven = older.meatHole ?? older.haven;
        hunter.SetActive(ctx.Engine.Prefs.GetInt(SaveKeys.PlaceUnlocked(Animal.Croc, PlaceNames.Shrine)) > 0);
    }

    private static readonly Vector3 OlderHunterFromWaitingSpot = new(-4f, 0f, -6f);

    /// <summary>A trigger sphere on an object with its own kinematic body, so its contacts reach only that object.</summary>
    private static SphereCollider OwnTrigger(GameObject go, float radius)
    {
        go.Add<RigidBody>().IsKinematic = true;
        var sphere = go.Add<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>Where the egg starts beside the breeding place, and how far east it rolls to its stop.</summary>
    private static readonly Vector3 EggStartFromBreedPlace = new(6f, 0f, 7f);
    private const float EggRoll = 7f, EggRadius = 0.6f;

    /// <summary>
    /// The crocodile's egg on open ground north-east of the breeding place: it rolls east to its stop volume, breaks
    /// there into two halves and lets its hatchling out. North of the hut the follow camera, which looks north,
    /// sees the roll over open ground; the grove of the breeding spot and the hut stand behind the camera's line,
    /// and no trigger (the hut's, the mate's) lies on the way.
    /// </summary>
    private static GameObject Egg(WorldContext ctx, GameManagerCroc croc, Looks looks, Transform hide, Feeding? feeding)
    {
        var engine = ctx.Engine;
        var field = ctx.Built.Terrain.Field;
        var from = ctx.TryAnchor(AnchorNames.Place(PlaceNames.Breed), out var breed) ? breed.Position : hide.Position;
        var start = from + EggStartFromBreedPlace;
        if (field is not null) start.Y = field.SampleHeight(start.X, start.Z);
        start.Y += EggRadius;
        var egg = engine.CreateObject("CrocEgg", start);
        egg.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var controller = egg.Add<CrocEggController>();
        controller.gameManagerCroc = croc;
        controller.power = 1.5f;
        controller.breakPower = 2.5f;
        controller.eggRb = egg.Add<RigidBody>();
        controller.eggRb.UseGravity = false;
        var shape = egg.Add<SphereCollider>();
        // Solid, so the ground carries it and only a trigger volume stops it.
        shape.Radius = EggRadius;
        controller.mainCollider = shape;
        var shell = egg.Add<ShapeRenderer>();
        shell.Shape = PrimitiveShape.Sphere;
        // Large enough to follow from the camera's height.
        shell.Size = new Vector3(0.95f, 1.2f, 0.95f);
        shell.Color = EggShell;
        controller._renderer = shell;

        var broken = engine.CreateObject("BrokenEgg", egg.Transform);
        foreach (var (half, y) in (ReadOnlySpan<(string, float)>)[("TopPart", 0.27f), ("BottomPart", -0.27f)])
        {
            var part = engine.CreateObject(half, broken.Transform);
            part.Transform.LocalPosition = new Vector3(0f, y, 0f);
            var rb = part.Add<RigidBody>();
            var collider = part.Add<SphereCollider>();
            collider.Radius = 0.27f;
            controller.partColliders.Add(collider);
            var look = part.Add<ShapeRenderer>();
            look.Shape = PrimitiveShape.Sphere;
            look.Size = new Vector3(0.95f, 0.6f, 0.95f);
            look.Color = EggShell;
            if (y > 0f) controller.topPartRb = rb;
            else controller.bottomPartRb = rb;
        }
        broken.SetActive(false);
        controller.brokenEgg = broken;
        controller.breakParticle = Effect(engine, egg.Transform, "BreakParticle", Vector3.Zero, EggShell).GameObject;
        controller.breakParticle.SetActive(false);
        var hatchling = Cub(ctx, "CrocChild", looks, croc, egg.Transform, feeding);
        hatchling.SetActive(false);
        controller.crocBaby = hatchling;
        controller.childControllerCroc = hatchling.Transform.GetChild(0).GameObject.Get<ChildControllerCroc>();
        egg.SetActive(false);

        // Where the roll ends: the egg's first trigger, across its whole line and tall enough for any bump of the ground.
        var stop = engine.CreateObject(EggStopKey, start + egg.Transform.Forward * EggRoll);
        stop.Add<RigidBody>().IsKinematic = true;
        var box = stop.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 4f, 3f);
        return egg;
    }

    private static readonly Color EggShell = Color.FromBytes(240, 235, 215);

    // ---- the feeding places ----

    private static readonly Type[][] Zones =
    [
        [typeof(ZebraGrowMeatManager), typeof(OstrichGrowMeatManager), typeof(BuffaloGrowMeatManager)],
        [typeof(ZebraGrowMeatManagerCroc), typeof(OstrichGrowMeatManagerCroc), typeof(BuffaloGrowMeatManagerCroc)],
        [typeof(MeatType1ManagerBear), typeof(MeatType2ManagerBear), typeof(MeatType3ManagerBear)],
    ];

    private static readonly Type[][] Catchers =
    [
        [typeof(ZebraMeatCatcher), typeof(OstrichMeatCatcher), typeof(BuffaloMeatCatcher)],
        [typeof(ZebraMeatCatcherCroc), typeof(OstrichMeatCatcherCroc), typeof(BuffaloMeatCatcherCroc)],
        [typeof(MeatType1CatcherBear), typeof(MeatType2CatcherBear), typeof(MeatType3CatcherBear)],
    ];

    /// <summary>What the cubs need of the feeding places: each type's counter and spot (index 0 is type 1).</summary>
    private sealed record Feeding(MeatCatcherBase[] Catchers, Vector3[] Places);

    private static Feeding FeedingArea(WorldContext ctx, AnimalGameManager gm, PlayerSecondSensorBase mouth)
    {
        var engine = ctx.Engine;
        var centre = ctx.TryAnchor(AnchorNames.Feeding(2), out var middle) ? middle.Position : gm.waitForMeatPlace?.Position ?? Vector3.Zero;
        var area = engine.CreateObject(FeedingAreaKey, centre);
        var manager = area.Add<MeatPlaceManager>();
        gm.meatPlaceManager = manager;
        var places = engine.CreateObject("GrowMeatManager");
        places.SetActive(false);
        manager.growMeatManager = places;
        manager.unlockParticle = Effect(engine, null, "FeedingUnlockParticle", centre + new Vector3(0f, 1f, 0f), Color.FromBytes(255, 220, 90)).GameObject;
        manager.unlockParticle.SetActive(false);
        var see = engine.CreateObject("FeedingTransModel", area.Transform);
        var real = engine.CreateObject("FeedingRealModel");
        real.SetActive(false);
        manager.transModel = see;
        manager.realModel = real;
        // Types 2 and 3 open with the shrine stages: their groups (switched on by the game manager) sit in the area.
        GameObject?[] stageGroups = gm switch
        {
            IndexedPlaceGameManager indexed => [null, indexed.ostrichGrowManager, indexed.buffaloGrowManager],
            GameManagerBear bear => [null, bear.secondPreyGrowManager, bear.thirdPreyGrowManager],
            _ => [null, null, null],
        };
        var row = (int)ctx.Animal;
        var feeding = new Feeding(new MeatCatcherBase[MeatTypes.Last], new Vector3[MeatTypes.Last]);
        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
        {
            var at = ctx.TryAnchor(AnchorNames.Feeding(type), out var a) ? a.Position : centre + new Vector3(0f, 0f, 9f * (2 - type));
            var parent = stageGroups[type - 1] is { } group ? group : engine.CreateObject("FeedingPlace" + type);
            parent.Transform.SetParent(places.Transform, keepWorld: true);
            Trough(engine, "FeedingTrans" + type, see.Transform, at, SeeThrough);
            Trough(engine, "FeedingReal" + type, real.Transform, at, PlaceWood);
            feeding.Catchers[type - 1] = FeedingPlace(ctx, parent.Transform, at, type, Zones[row][type - 1], Catchers[row][type - 1], mouth);
            feeding.Places[type - 1] = at;
        }
        return feeding;
    }

    private static void Trough(GameEngine engine, string name, Transform parent, Vector3 at, Color color)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.Position = at;
        var shape = go.Add<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Box;
        shape.Size = new Vector3(4.5f, 0.4f, 4.5f);
        shape.Color = color;
    }

    private static MeatCatcherBase FeedingPlace(WorldContext ctx, Transform parent, Vector3 at, int type, Type zoneKind, Type catcherKind, PlayerSecondSensorBase mouth)
    {
        var engine = ctx.Engine;
        var zoneGo = engine.CreateObject("FeedingZone" + type, parent);
        zoneGo.Transform.Position = at;
        zoneGo.Add<RigidBody>().IsKinematic = true;
        var zoneBox = zoneGo.Add<BoxCollider>();
        zoneBox.IsTrigger = true;
        zoneBox.Size = new Vector3(5f, 3f, 5f);
        var zone = (GrowMeatManagerBase)zoneGo.Add(zoneKind);
        zone.playerSecondSensor = mouth;
        for (var i = 0; i < MeatModels; i++)
        {
            var meat = engine.CreateObject("Meat" + i, zoneGo.Transform);
            meat.Transform.LocalPosition = new Vector3(-1.2f + 0.8f * (i % 4), 0.4f + 0.35f * (i / 4), -0.6f + 0.6f * (i / 4 % 2));
            var renderer = meat.Add<ModelRenderer>();
            renderer.Kind = "meat";
            renderer.Color = HuntPart.MeatColors[type - 1];
            // The waiting cub of this type sees the models through its food trigger.
            meat.Tag = CubMeatTags.Of(ctx.Animal)[type - 1];
            var seen = meat.Add<SphereCollider>();
            seen.IsTrigger = true;
            seen.Radius = 0.3f;
            meat.SetActive(false);
            zone.meats.Add(meat);
        }

        var catcherGo = engine.CreateObject("MeatCatcher" + type, zoneGo.Transform);
        catcherGo.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        catcherGo.Add<RigidBody>().IsKinematic = true;
        var catcherBox = catcherGo.Add<BoxCollider>();
        catcherBox.IsTrigger = true;
        catcherBox.Size = new Vector3(1.5f, 1.5f, 1.5f);
        var catcher = (MeatCatcherBase)catcherGo.Add(catcherKind);
        catcher.growMeatManager = zone;
        catcher.playerSecondSensor = mouth;
        catcher.growMeatText = UiKit.WorldLabel(engine, "GrowMeatText" + type, zoneGo.Transform, new Vector3(0f, 2.8f, 0f), 0.04f, new Vector2(120f, 60f), "0", 40);
        zone.powerPlace = catcherGo.Transform;

        var pool = mouth.MeatForGrow[type - 1];
        for (var i = 0; i < FlyingPieces; i++)
        {
            var piece = engine.CreateObject(MeatTypes.PieceWord(ctx.Animal, type) + "MeatForGrow" + i);
            piece.Tag = FlyingPieceTag;
            var renderer = piece.Add<ModelRenderer>();
            renderer.Kind = "meat";
            renderer.Color = HuntPart.MeatColors[type - 1];
            var sphere = piece.Add<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = 0.3f;
            piece.SetActive(false);
            pool.Add(piece.Transform);
        }
        return catcher;
    }

    // ---- water ----

    /// <summary>The crocodile swims in every water of its world: a swim sensor on it and ten splashes used in turn.</summary>
    private static void CrocWater(WorldContext ctx, GameManagerCroc croc, PlayerControllerCroc swimmer)
    {
        var engine = ctx.Engine;
        var sensorGo = engine.CreateObject("PlayerCrocSwimSensor", swimmer.Transform);
        var sphere = sensorGo.Add<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.6f;
        sensorGo.Add<PlayerCrocSwimSensor>().playerControllerCroc = swimmer;
        swimmer.waterExplosionPlace = swimmer.Transform;
        for (var i = 0; i < 10; i++)
        {
            var splash = Effect(engine, null, "WaterExplosion" + i, Vector3.Zero, Color.FromBytes(200, 230, 255));
            splash.PlayOnActivation = false;
            splash.Loop = false;
            splash.Burst = 16;
            splash.Rate = 0f;
            croc.waterExplosions.Add(splash);
        }
    }

    /// <summary>A "Swim" volume over each water, a little below its surface, where the crocodile and the mates swim.</summary>
    private static void SwimVolumes(WorldContext ctx)
    {
        if (ctx.Layout is null) return;
        var field = ctx.Layout.Ground.Field;
        foreach (var area in field.Water)
        {
            // From below the deepest bed to the surface: a crocodile walking the bed of a deep channel still swims.
            var bottom = MathF.Min(DeepestBed(field, area), area.Level - 1f) - SwimBelowBed;
            var go = ctx.Engine.CreateObject(area.Name + "Swim", new Vector3(area.Center.X, (bottom + area.Level) * 0.5f, area.Center.Y));
            go.Tag = SwimTag;
            go.Add<RigidBody>().IsKinematic = true;
            var box = go.Add<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(area.HalfSize.X * 2f, area.Level - bottom, area.HalfSize.Y * 2f);
        }
    }

    /// <summary>How far below the deepest bed a swim volume reaches, so an animal on the bed is inside it.</summary>
    public const float SwimBelowBed = 1f;

    private const int BedSamples = 8;

    /// <summary>The lowest ground under a water area, sampled on a grid over it.</summary>
    private static float DeepestBed(HeightField field, WaterArea area)
    {
        var lowest = float.PositiveInfinity;
        for (var i = 0; i <= BedSamples; i++)
        for (var j = 0; j <= BedSamples; j++)
        {
            var x = area.Center.X + area.HalfSize.X * (2f * i / BedSamples - 1f);
            var z = area.Center.Y + area.HalfSize.Y * (2f * j / BedSamples - 1f);
            lowest = MathF.Min(lowest, field.SampleHeight(x, z));
        }
        return lowest;
    }

    // ---- small parts ----

    private static Transform Point(WorldContext ctx, string name, string anchor)
    {
        var at = ctx.TryAnchor(anchor, out var a) ? a.Position : ctx.TryAnchor(AnchorNames.Den, out var den) ? den.Position : Vector3.Zero;
        return ctx.Engine.CreateObject(name, at).Transform;
    }

    private static ParticleSystem Effect(GameEngine engine, Transform? parent, string name, Vector3 local, Color color)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = local;
        var p = go.Add<ParticleSystem>();
        p.Color = color;
        return p;
    }
}
