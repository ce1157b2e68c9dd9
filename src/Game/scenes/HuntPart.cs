using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.AdGlue;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The hunt in a world: the herds at their anchors (none in a portal scene) (types 2 and 3 inside the groups the shrine stages switch on),
/// the mouth and front sensors on the player animal, the meat piece templates, the power icons, the meat
/// counters and the ×7 offer panels, and the ad-break object the mouth asks for.
/// </summary>
public static class HuntPart
{
    public const string MouthKey = "PlayerSecondSensor";
    public const string FrontKey = "PlayerFirstSensor";
    public const string PreySensorTag = "PreySensor";
    public const string PreyTag = "Prey";
    public const string MeatTag = "Meat";
    public const int MembersAtStart = 5;
    public const int IconPoolSize = 12;
    public const float AlarmRadius = 12f;
    public const float MouthRadius = 0.7f;
    public const float FrontRadius = 1.1f;
    public const float PreySensorRadius = 1.1f;

    /// <summary>The herd animals' own sensors and their alarm spheres: an alarm never hears another animal of the herds.</summary>
    public const int PreySensorLayer = 9;
    public const int AlarmLayer = 10;

    private sealed record HerdLook(string Name, string Kind, float Speed, int MeatPower);

    //                                                  object       model      speed  meat power
    private static readonly HerdLook Zebra = new(      "Zebra",     "zebra",   3.0f,  10);
    private static readonly HerdLook Ostrich = new(    "Ostrich",   "ostrich", 3.4f,  15);
    private static readonly HerdLook Buffalo = new(    "Buffalo",   "buffalo", 2.6f,  20);
    private static readonly HerdLook Deer = new(       "Deer",      "deer",    3.2f,  10);

    /// <summary>The land herd of each meat type by animal: what the den's meat comes from, and what its offer names.</summary>
    private static HerdLook[] Herds(Animal animal) => animal switch
    {
        Animal.Lion => [Zebra, Ostrich, Buffalo],
        Animal.Croc => [Deer, Ostrich, Buffalo],
        _ => [Deer, Zebra, Buffalo],
    };

    public static void Build(WorldContext world)
    {
        var engine = world.Engine;
        PreyLayers(engine);
        var gm = world.Built.Manager;
        var canvas = world.Built.Canvas;
        var player = world.Built.Player;
        var interTimer = world.Built.InterTimer ??= AdBreakStandIn(world);

        // A portal scene is a trip away from the herds: it builds none.
        if (world.BuildIndex < GameScenes.FirstPortal) BuildHerds(world, gm, player.Transform);
        var mouth = world.Built.Mouth = Mouth(world, player, canvas, gm);
        mouth.interTimer = interTimer;
        Front(world, player, mouth);
        RelayAnimationEvents(player);
        // The kills shake the main camera.
        var camera = world.Built.Camera.GameObject;
        if (camera.Get<CameraShake>() is null) camera.Add<CameraShake>();
    }

    /// <summary>A world built without the ad-glue part still gets an ad-break object for its mouth.</summary>
    private static GameObject AdBreakStandIn(WorldContext world)
    {
        var go = world.Engine.CreateObject(AdGluePart.InterTimerKey);
        go.Add<InterTimerController>();
        go.SetActive(false);
        return go;
    }

    // ---- herds ----

    private static void PreyLayers(GameEngine engine)
    {
        if (engine.Layers.NameOf(PreySensorLayer) is null) engine.Layers.SetName(PreySensorLayer, "PreySensor");
        if (engine.Layers.NameOf(AlarmLayer) is null) engine.Layers.SetName(AlarmLayer, "PreyAlarm");
        engine.Layers.SetCollide(AlarmLayer, PreySensorLayer, false);
        engine.Layers.SetCollide(AlarmLayer, AlarmLayer, false);
    }

    private static void BuildHerds(WorldContext world, AnimalGameManager? gm, Transform? player)
    {
        var tags = PlayerSecondSensorTuning.For(world.Animal).CorpseTags;
        var looks = Herds(world.Animal);
        switch (gm)
        {
            case GameManager lion:
                Herd<ZebrasManager, HuntingSensorZebra>(world, 1, looks[0], tags, null, player);
                HerdsTwoAndThree(world, lion, looks, tags, player);
                break;
            case GameManagerCroc croc:
                var deer = Herd<DeersManager, HuntingSensorDeer>(world, 1, looks[0], tags, null, player);
                if (deer is not null) (deer.maxNumberOfPreys, deer.minNumberOfPreys) = (7, 3);
                HerdsTwoAndThree(world, croc, looks, tags, player);
                break;
            case GameManagerBear bear:
                Herd<PreysManager, HuntingPreySensor>(world, 1, looks[0], tags, null, player);
                Herd<PreysManager, HuntingPreySensor>(world, 2, looks[1], tags, bear.secondPreyGroup, player);
                Herd<PreysManager, HuntingPreySensor>(world, 3, looks[2], tags, bear.thirdPreyGroup, player);
                break;
        }
    }

    private static void HerdsTwoAndThree(WorldContext world, IndexedPlaceGameManager gm, HerdLook[] looks, string[] tags, Transform? player)
    {
        Herd<OstrichesManager, HuntingSensorOstrich>(world, 2, looks[1], tags, gm.ostriches, player);
        Herd<BuffalosManager, HuntingSensorBuffalo>(world, 3, looks[2], tags, gm.buffalos, player);
    }

    private static TManager? Herd<TManager, TSensor>(WorldContext world, int meatType, HerdLook look, string[] corpseTags, GameObject? group, Transform? player)
        where TManager : HerdManager, new()
        where TSensor : HuntingSensor, new()
    {
        if (!world.TryAnchor(AnchorNames.Herd(meatType), out var area))
        {
            world.Engine.Log.Warning($"The {world.Animal} world has no anchor '{AnchorNames.Herd(meatType)}'; its herd is left out");
            return null;
        }
        var engine = world.Engine;
        var go = engine.CreateObject(look.Name + "Herd", area.Position, group?.Transform);
        var manager = go.Add<TManager>();
        world.Built.Herds[meatType - 1] = manager;
        manager.playerT = player;
        var points = LoopPoints(world, meatType, area, go.Transform);

        var template = Prey<TSensor>(engine, look, corpseTags[meatType - 1], go.Transform, area.Position, points, manager);
        template.SetActive(false);
        manager.Template = template;
        for (var i = 0; i < MembersAtStart; i++)
        {
            var at = area.Position + Spread(i, area.Size.X * 0.15f);
            manager.Members.Add(Prey<TSensor>(engine, look, corpseTags[meatType - 1], go.Transform, at, points, manager).Get<PreyController>()!);
        }
        // The manager linked here is copied with the template, so a refill never searches the scene for it.
        var gm = world.Built.Manager;
        foreach (var sensor in go.GetAllInChildren<PreySensor>(includeInactive: true)) sensor.gameManager ??= gm;
        return manager;
    }

    /// <summary>The loop a herd walks: its grazing points with a walking point between each two.</summary>
    private static List<Transform> LoopPoints(WorldContext world, int meatType, WorldAnchor area, Transform parent)
    {
        var loop = new List<Transform>();
        for (var i = 0; world.TryAnchor(AnchorNames.GrazePoint(meatType, i), out var eat); i++)
        {
            loop.Add(world.Engine.CreateObject(eat.Name, eat.Position, parent).Transform);
            var outward = eat.Position + Vector3.Normalize((eat.Position - area.Position) with { Y = 0f } + new Vector3(0.01f, 0f, 0f)) * area.Size.X * 0.2f;
            loop.Add(world.Engine.CreateObject(AnchorNames.Herd(meatType) + ".walk" + i, outward, parent).Transform);
        }
        if (loop.Count == 0) loop.Add(world.Engine.CreateObject(AnchorNames.Herd(meatType) + ".eat", area.Position, parent).Transform);
        return loop;
    }

    private static Vector3 Spread(int i, float radius)
    {
        var t = i * 2.4f;
        return new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * radius * (0.4f + 0.15f * i);
    }

    private static GameObject Prey<TSensor>(GameEngine engine, HerdLook look, string corpseTag, Transform parent, Vector3 at,
        List<Transform> points, HerdManager manager)
        where TSensor : HuntingSensor, new()
    {
        var root = engine.CreateObject(look.Name, at, parent);
        root.Tag = PreyTag;
        root.Transform.Rotation = MathX.Euler(0f, engine.GetSystem<HerdRandom>().Next(0, 360), 0f);
        root.Add<GroundFittingMover>().RotateToTargetSpeed = 6f;
        var body = engine.CreateObject("Body", root.Transform);
        body.Add<ModelRenderer>().Kind = look.Kind;
        var animator = body.Add<Animator>();
        animator.Controller = PreyAnimators.Create(look.Kind);
        var prey = root.Add<PreyController>();
        prey.preyAnimator = animator;
        prey.maxSpeed = look.Speed;
        prey.targetPoints = points;
        prey.pointIndex = engine.GetSystem<HerdRandom>().Next(0, points.Count);

        var sensorGo = engine.CreateObject(PreySensorTag, root.Transform);
        sensorGo.Tag = PreySensorTag;
        sensorGo.Layer = PreySensorLayer;
        sensorGo.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var sensorCollider = sensorGo.Add<SphereCollider>();
        sensorCollider.IsTrigger = true;
        sensorCollider.Radius = PreySensorRadius;
        var sensorBody = sensorGo.Add<RigidBody>();
        sensorBody.IsKinematic = true;
        var sensor = sensorGo.Add<PreySensor>();
        sensor.preyController = prey;
        sensor.corpseTag = corpseTag;
        sensor.meatPower = look.MeatPower;
        sensor.modelRederer = body.Get<ModelRenderer>();
        sensor.normalMaterial = sensor.modelRederer!.Material;
        // A bite blinks the animal bright for a moment.
        sensor.shineMaterial = FoeKit.Shine("");

        var alarm = engine.CreateObject("HunterSensor", root.Transform);
        alarm.Layer = AlarmLayer;
        var alarmCollider = alarm.Add<SphereCollider>();
        alarmCollider.IsTrigger = true;
        alarmCollider.Radius = AlarmRadius;
        alarm.Add<TSensor>().AlarmsHerd(manager);
        prey.hunterSensor = alarm;

        var ragdoll = root.Add<RagdollMaker>();
        ragdoll.sensorCollider = sensorCollider;
        ragdoll.sensorRigidbody = sensorBody;
        ragdoll.animator = animator;
        ragdoll.stopTorqueTime = 1.2f;
        ragdoll.ReportsTo(manager);
        sensor.ragdollMaker = ragdoll;
        return root;
    }

    // ---- the player's mouth and front ----

    private static PlayerSecondSensorBase Mouth(WorldContext world, GameObject player, Canvas canvas, AnimalGameManager? gm)
    {
        var engine = world.Engine;
        var go = SensorObject(world, player, MouthKey, MouthRadius, out var trigger);
        PlayerSecondSensorBase mouth = world.Animal switch
        {
            Animal.Lion => go.Add<PlayerSecondSensor>(),
            Animal.Croc => go.Add<PlayerSecondSensorCroc>(),
            _ => go.Add<PlayerSecondSensorBear>(),
        };
        var controller = player.Get<PlayerControllerBase>();
        mouth.Controller = controller;
        if (controller is not null)
        {
            controller.secondCollider = trigger;
            controller.mouthSensor = mouth;
            controller.audioSource ??= player.Get<SoundSource>() ?? Sounds(player);
        }
        mouth.Mouth = go.Transform;
        mouth.hitPlaceT = go.Transform;
        mouth.haven = world.Built.Hole;
        mouth.meatHole = mouth.haven;
        mouth.hitParticle = HitParticle(engine, go.Transform);
        mouth.powerIconUI = gm?.powerAmountText?.Transform;

        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
        {
            mouth.MeatTemplates[type - 1] = MeatPiece(engine, world.Animal, type);
            mouth.MultipleMeatOffers[type - 1] = OfferPanel(canvas.Transform, world.Animal, type, mouth, gm);
        }
        MeatCounters(world, canvas, gm, mouth);
        ClaimButtons(canvas.Transform, mouth);
        mouth.fillingCanvas = FillingRing(canvas.Transform, out var ring);
        mouth.fillingCircle = ring;
        for (var i = 0; i < IconPoolSize; i++)
        {
            mouth.powerIcons.Add(ScreenIcon(canvas.Transform, i));
            mouth.powerIcons3D.Add(WorldIcon(engine, i));
        }
        return mouth;
    }

    /// <summary>The player's sensor child (the one the player part left, or a new one) with its trigger sphere.</summary>
    private static GameObject SensorObject(WorldContext world, GameObject player, string key, float radius, out SphereCollider trigger)
    {
        var go = player.Transform.Find(key)?.GameObject ?? world.Engine.CreateObject(key, player.Transform);
        trigger = go.Add<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        return go;
    }

    private static void Front(WorldContext world, GameObject player, PlayerSecondSensorBase mouth)
    {
        var go = SensorObject(world, player, FrontKey, FrontRadius, out var trigger);
        PlayerFirstSensorBase front = world.Animal switch
        {
            Animal.Lion => go.Add<PlayerFirstSensor>(),
            Animal.Croc => go.Add<PlayerFirstSensorCroc>(),
            _ => go.Add<PlayerFirstSensorBear>(),
        };
        front._collider = trigger;
        front.playerSecondSensor = mouth;
        front.playerController = player.Get<PlayerControllerBase>();
        if (front.playerController is not null) front.playerController.firstSensor = front;
    }

    /// <summary>The model's animation events reach the controller on the animal's root.</summary>
    private static void RelayAnimationEvents(GameObject player)
    {
        var animator = player.GetInChildren<Animator>(true);
        if (animator is not null && animator.GameObject != player) animator.GameObject.Add<PlayerAnimationRelay>().controller = player.Get<PlayerControllerBase>();
    }

    private static SoundSource Sounds(GameObject player)
    {
        var source = player.Add<SoundSource>();
        source.Clips = ["attack1", "attack2"];
        return source;
    }

    /// <summary>A splash that rises clear of both bodies and falls back, big enough to see from the follow camera.</summary>
    public static readonly BurstLook HitBurst = new(30, 0.3f, 0.8f, 1.1f, 5f, 70f, 1f, Color.FromBytes(220, 36, 30));

    private static ParticleSystem HitParticle(GameEngine engine, Transform parent) => HitBurst.Make(engine, "HitParticle", parent);

    // ---- meat, counters and offers ----

    public static readonly Color[] MeatColors = [Color.FromBytes(178, 52, 48), Color.FromBytes(206, 120, 96), Color.FromBytes(120, 34, 30)];

    /// <summary>The piece template of a meat type; its name carries the word the den reads.</summary>
    private static GameObject MeatPiece(GameEngine engine, Animal animal, int type)
    {
        var go = engine.CreateObject(MeatTypes.PieceWord(animal, type) + "Meat");
        go.Tag = MeatTag;
        var renderer = go.Add<ModelRenderer>();
        renderer.Kind = "meat";
        renderer.Color = MeatColors[type - 1];
        go.Transform.LocalScale = new Vector3(0.6f);
        go.SetActive(false);
        return go;
    }

    /// <summary>The colour of the power orbs and of the balance's icon.</summary>
    public static readonly Color PowerColor = Color.FromBytes(255, 210, 60);

    /// <summary>A meat type's counter, in the column under the power balance, in line with it.</summary>
    public static Label MeatCounter(Transform canvas, string name, int type, bool active = true)
    {
        var spot = UiSpot.At(UiSpot.TopLeft, GameStatePart.PowerCounterSpot.Position.X, -80f - 40f * (type - 1), 120f, 36f);
        var label = UiKit.Counter(canvas, name, spot, 22, MeatColors[type - 1], 26f);
        // A raider's theft flushes the counter red, as the balance does for the power it takes.
        var animator = label.GameObject.Add<Animator>();
        animator.Controller = UiPulse.Controller(name, (AnimalGameManager.PowerLostTrigger, 0.6f));
        var pulse = label.GameObject.Add<UiPulse>();
        pulse.animator = animator;
        pulse.looks.Add(GameStatePart.PowerCounterLooks[1]);
        label.GameObject.SetActive(active);
        return label;
    }

    private static void MeatCounters(WorldContext world, Canvas canvas, AnimalGameManager? gm, PlayerSecondSensorBase mouth)
    {
        var later = gm switch
        {
            IndexedPlaceGameManager indexed => new[] { indexed.ostrichMeatUI, indexed.buffaloMeatUI },
            GameManagerBear bear => [bear.meatType2UI, bear.meatType3UI],
            _ => [null, null],
        };
        var first = MeatCounter(canvas.Transform, MeatTypes.PreyName(world.Animal, 1) + "MeatUI", 1);
        GameObject?[] counters = [first.GameObject, .. later];
        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
        {
            if (counters[type - 1] is { } counter) mouth.MeatCountTexts[type - 1] = counter.Get<Label>();
            var pool = type switch { 1 => mouth.randomMeatsType1, 2 => mouth.randomMeatsType2, _ => mouth.randomMeatsType3 };
            for (var i = 0; i < FlyingMeatPoolSize; i++) pool.Add(FlyingMeat(canvas.Transform, type, i, (counters[type - 1] ?? first.GameObject).Transform));
        }
    }

    /// <summary>Pieces of each meat type that can fly at once; a bigger reward reuses them in turn.</summary>
    public const int FlyingMeatPoolSize = 12;

    /// <summary>A piece that flies from around the animal (the middle of the screen) to its meat counter.</summary>
    private static GameObject FlyingMeat(Transform canvas, int type, int index, Transform? counter)
    {
        var angle = index * 2.4f;
        var radius = 40f + 10f * (index % 4);
        var spot = UiSpot.Middle(MathF.Cos(angle) * radius, -40f + MathF.Sin(angle) * radius * 0.6f, 30f, 22f);
        var piece = UiKit.Icon(canvas, $"RandomMeat{type}.{index}", spot, ImageShape.RoundedRect, MeatColors[type - 1]);
        piece.CoversWorldLabels = false;
        piece.GameObject.Add<RandomMeat>().target = counter;
        piece.GameObject.SetActive(false);
        return piece.GameObject;
    }

    /// <summary>The operations the offers' ad buttons call, by animal and meat type; the ticket buttons' names are shared.</summary>
    private static readonly string[] ZebraOfferAds =
    [
        nameof(PlayerSecondSensorZebraBase.MultipleZberaMeatWithRewardIsClicked),
        nameof(PlayerSecondSensorZebraBase.MultipleOstrichMeatWithRewardIsClicked),
        nameof(PlayerSecondSensorZebraBase.MultipleBuffaloMeatWithRewardIsClicked),
    ];

    private static readonly string[] BearOfferAds =
    [
        nameof(PlayerSecondSensorBear.MultipleMeatType1WithRewardIsClicked),
        nameof(PlayerSecondSensorBear.MultipleMeatType2WithRewardIsClicked),
        nameof(PlayerSecondSensorBear.MultipleMeatType3WithRewardIsClicked),
    ];

    private static readonly string[] OfferTickets =
    [
        nameof(PlayerSecondSensorBase.AddMultipleMeatType1WithTicket),
        nameof(PlayerSecondSensorBase.AddMultipleMeatType2WithTicket),
        nameof(PlayerSecondSensorBase.AddMultipleMeatType3WithTicket),
    ];

    private static readonly Color ClaimButtonColor = Color.FromBytes(60, 120, 200);

    /// <summary>
    /// The offers' spot above the bottom edge. The ×7 offer shows only at the den's hole; the panels that share the
    /// spot (the free-power offers, the portal's) show only in their own places of the world, which lie apart.
    /// </summary>
    public static readonly UiSpot OfferSpot = UiSpot.At(UiSpot.Bottom, 0f, 40f, 380f, 136f);

    /// <summary>
    /// A ×7 offer: its ad button, and in the same place its ticket button with the ticket count; the manager
    /// swaps the two by the tickets left, so both go on its reward and ticket lists at the same position.
    /// </summary>
    private static GameObject OfferPanel(Transform canvas, Animal animal, int type, PlayerSecondSensorBase mouth, AnimalGameManager? gm)
    {
        var prey = MeatTypes.PreyName(animal, type);
        // Named by the herd the delivered meat came from (the bear's first type is its deer herd's, not fish).
        var offer = UiKit.Offer(canvas, "Multiple" + prey + "MeatCon", OfferSpot,
            $"x7 {Herds(animal)[type - 1].Name.ToLowerInvariant()} meat", "x7 Watch ad", "x7 Use ticket");
        offer.Ad.OnClick.Add(mouth, (mouth is PlayerSecondSensorBear ? BearOfferAds : ZebraOfferAds)[type - 1]);
        offer.Ticket.OnClick.Add(mouth, OfferTickets[type - 1]);
        gm?.SwapsWithTickets(offer);
        return offer.Panel;
    }

    /// <summary>The pending gem-pack claims, shown by the sensor at creation when something waits.</summary>
    private static void ClaimButtons(Transform canvas, PlayerSecondSensorBase mouth)
    {
        (string Name, float Y, string Operation)[] claims =
        [
            ("ClaimMeatAbutton", 60f, nameof(PlayerSecondSensorBase.ClaimAddingMeatA)),
            ("ClaimMeatBbutton", -20f, nameof(PlayerSecondSensorBase.ClaimAddingMeatB)),
        ];
        var made = new List<(GameObject Button, Label Amount)>();
        foreach (var (name, y, operation) in claims)
        {
            var button = UiKit.ButtonPlate(canvas, name, UiSpot.At(UiSpot.Right, -20f, y, 170f, 64f), ClaimButtonColor);
            button.OnClick.Add(mouth, operation);
            UiKit.Label(button.Transform, "Caption", UiSpot.At(UiSpot.Top, 0f, -4f, 160f, 26f), "Claim meat", 18);
            var amount = UiKit.Label(button.Transform, "Amount", UiSpot.At(UiSpot.Bottom, 0f, 6f, 160f, 30f), "+0", 24);
            button.GameObject.SetActive(false);
            made.Add((button.GameObject, amount));
        }
        (mouth.claimMeatAbutton, mouth.addingMeatAtext) = made[0];
        (mouth.claimMeatBbutton, mouth.addingMeatBtext) = made[1];
    }

    private static GameObject FillingRing(Transform canvas, out Image ring)
    {
        ring = UiKit.Ring(canvas, "FillingCanvas", UiSpot.Middle(0f, 120f, 110f, 110f), Color.FromBytes(250, 220, 90), filled: true);
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>An orb flying to the balance; it passes over labels without hiding them.</summary>
    private static Transform ScreenIcon(Transform canvas, int index)
    {
        var icon = UiKit.Icon(canvas, "PowerIcon" + index, UiSpot.Square(28f), ImageShape.Circle, PowerColor);
        icon.CoversWorldLabels = false;
        icon.GameObject.SetActive(false);
        return icon.Transform;
    }

    private static Transform WorldIcon(GameEngine engine, int index)
    {
        var go = engine.CreateObject("PowerIcon3D" + index);
        var shape = go.Add<ShapeRenderer>();
        shape.Shape = PrimitiveShape.Sphere;
        shape.Size = new Vector3(0.4f);
        shape.Color = PowerColor;
        go.SetActive(false);
        return go.Transform;
    }
}
