/*
 * Sets up the honey and bee play of the bear's main world from the layout's anchors. Build makes
 * the waterfall volume and the arrow first, since the arrow points at the one and is handed to the
 * swarms, then a hive and a swarm for each hive index, and last the detector, which receives the
 * list of swarms. It must run once the player is in world.Built, and it reads the mouth and the
 * bonus panel from there too. The waterfall and the mouth may be missing, and null is then passed
 * on.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The bear's hives: at each hive anchor a hive hanging by its dead tree over a "Honey" zone, with its honey bar and
/// drip, and a swarm touring its route round it behind an alarm zone; the waterfall's "Waterfall" volume, where
/// swarms give up; the arrow over the bear that points there while bees attack; and the bear's honey detector,
/// which fills the mouth's ring over the bear. All hives share one name, so their big bonus is paid once.
/// </summary>
public static class BeesPart
{
    public const string HiveName = "Hive";
    public const string ArrowKey = "BeesArrow";
    public const string WaterfallKey = "WaterfallVolume";
    public const string HiveModel = "hive";
    public const string BeeModel = "bee";
    public const int BeesPerSwarm = 4;
    public const float HoneyRadius = 3f;
    /// <summary>
    /// Measured from the anchor, while the honey zone is centred 1.5 to its side. The far edge of
    /// the honey is therefore 3 + 1.5 = 4.5 from the anchor, well inside 9, so the bear crosses the
    /// alarm before it reaches honey. Keep that order when changing either radius.
    /// </summary>
    public const float AlarmRadius = 9f;
    /// <summary>
    /// Height of the model over the hive's root. The drip place hangs 1.5 below it, at 1.3, and the
    /// honey bar sits 1.8 above it, at 4.6, so both follow a change here.
    /// </summary>
    public const float HiveHeight = 2.8f;
    public const float TourHeight = 2.6f;
    public const int NormalBonus = 10;
    /// <summary>
    /// Moves the hive's root beside the dead tree that stands on the anchor; the zone, model, drip
    /// and bar are its children and shift with it. The swarm stays centred on the anchor.
    /// </summary>
    public static readonly Vector3 HiveOffset = new(1.5f, 0f, 0f);
    /// <summary>
    /// Full sizes round the anchor's position, so the volume reaches 30 up and 30 down, more than
    /// the 26 of the layout's fall.
    /// </summary>
    public static readonly Vector3 WaterfallSize = new(22f, 60f, 40f);
    private static readonly Color HoneyColour = Color.FromBytes(240, 170, 30);
    private static readonly Color ArrowColour = Color.FromBytes(120, 210, 255);

    /// <summary>
    /// Does nothing for other animals or from the first portal scene on. A bear world without a
    /// bear controller throws, as hives and bees can't be wired without it, while a mouth of
    /// another type just becomes null.
    /// </summary>
    public static void Build(WorldContext world)
    {
        if (world.Animal != Animal.Bear || world.BuildIndex >= GameScenes.FirstPortal) return;
        var player = world.Built.Player;
        var bear = player.Get<PlayerControllerBear>() ?? throw new InvalidOperationException("The bear world's player has no bear controller");
        var mouth = world.Built.Mouth as PlayerSecondSensorBear;
        var falls = Waterfall(world);
        var arrow = DangersPart.PlayerPointer<ArrowForOneTarget>(world, player, ArrowKey, ArrowColour);
        arrow.Transform.LocalPosition = new Vector3(0f, 3.9f, 0f);
        arrow.target = falls;
        var swarms = new List<BeesManager>();
        // Ends at the first missing anchor: with Hive1 and Hive3 but no Hive2, only the first hive
        // is built. With none at all the detector still gets an empty list.
        for (var i = 1; world.TryAnchor(BearWorldLayout.Hive(i), out var at); i++)
        {
            Hive(world, i, at, bear, mouth);
            swarms.Add(Swarm(world, i, at, bear, arrow.GameObject));
        }
        Detector(world, bear, mouth, swarms);
    }

    /// <summary>
    /// Returns null when the layout has no waterfall, which leaves the arrow without a target.
    /// </summary>
    private static Transform? Waterfall(WorldContext world)
    {
        if (!world.TryAnchor(BearWorldLayout.Waterfall, out var at)) return null;
        var go = world.Engine.CreateObject(WaterfallKey, at.Position);
        // The tag comes from HoneyDetector, so the two sides agree on how the volume is known.
        go.Tag = HoneyDetector.WaterfallTag;
        var box = go.Add<BoxCollider>();
        (box.IsTrigger, box.Size) = (true, WaterfallSize);
        go.Add<RigidBody>().IsKinematic = true;
        return go.Transform;
    }

    private static void Hive(WorldContext world, int index, WorldAnchor at, PlayerControllerBear bear, PlayerSecondSensorBear? mouth)
    {
        var engine = world.Engine;
        // Only the object's name takes the index. The hugePreyname set below stays the bare
        // HiveName for all hives.
        var root = engine.CreateObject(HiveName + index, at.Position + HiveOffset);
        root.Tag = HiveManager.HoneyTag;
        var zone = root.Add<SphereCollider>();
        (zone.IsTrigger, zone.Radius) = (true, HoneyRadius);
        root.Add<RigidBody>().IsKinematic = true;
        var hive = root.Add<HiveManager>();

        var model = engine.CreateObject("HiveModel", root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, HiveHeight, 0f);
        model.Add<ModelRenderer>().Kind = HiveModel;
        // An empty marker under the model. The emitter itself is left at the root's origin, and
        // the hive is given both, the particle and its place.
        var place = engine.CreateObject("DripPlace", root.Transform);
        place.Transform.LocalPosition = new Vector3(0f, HiveHeight - 1.5f, 0f);
        var drip = engine.CreateObject("HoneyDrip", root.Transform).Add<ParticleSystem>();
        (drip.PlayOnActivation, drip.Loop, drip.Rate, drip.Lifetime, drip.Size, drip.Speed, drip.Spread, drip.Gravity, drip.Color) =
            (false, true, 14f, 0.8f, 0.16f, 0.3f, 10f, 6f, HoneyColour);
        drip.Transform.Rotation = MathX.Euler(90f, 0f, 0f);

        // Hives reuse the huge prey's health bar as their honey bar; the third part it returns
        // isn't needed here.
        var (canvas, line, _) = HugePreyPart.HealthBar(engine, root.Transform, HiveHeight + 1.8f);
        (hive.healthLineImage, hive.hugePreyHealthCanvas, hive.hiveModel, hive.drippingParticle, hive.particlePlace) = (line, canvas, model.Transform, drip, place.Transform);
        (hive.playerControllerBear, hive.playerSecondSensorBear, hive.gameManagerBear) = (bear, mouth, bear.gameManagerBear);
        (hive.hugePreyname, hive.hugePreyNormalBonus) = (HiveName, NormalBonus);
        hive.moreBonusRewardPanel = world.Built.BonusPanel;
    }

    private static BeesManager Swarm(WorldContext world, int index, WorldAnchor at, PlayerControllerBear bear, GameObject arrow)
    {
        var engine = world.Engine;
        var go = engine.CreateObject("Bees" + index, at.Position);
        var swarm = go.Add<BeesManager>();
        swarm.playerArrow = arrow;
        var alarm = engine.CreateObject("BeeDetector", go.Transform);
        var sphere = alarm.Add<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, AlarmRadius);
        alarm.Add<RigidBody>().IsKinematic = true;
        alarm.Add<BeeDetector>().beesManager = swarm;

        var tour = new List<Transform>();
        var route = "Bees" + index;
        // Route points count from 0, unlike hives, and also end at the first gap. They are raised
        // by TourHeight, as the anchors mark the ground. The bees of a swarm are all given this
        // one list.
        for (var p = 0; world.TryAnchor(AnchorNames.RoutePoint(route, p), out var point); p++)
            tour.Add(engine.CreateObject("BeePoint" + p, point.Position + new Vector3(0f, TourHeight, 0f), go.Transform).Transform);
        var angry = new Material("BeeShine", Color.FromBytes(255, 120, 60));
        angry.SetFloat(Material.GlowName, 0.2f);
        for (var b = 0; b < BeesPerSwarm; b++)
        {
            // Spreads the bees over the tour: with four points each bee starts at its own, with
            // two the third is back at the first. The growing offset keeps bees apart that share a
            // point; bee 3 is 1.8 across and 0.9 up. Without a route they start over the anchor,
            // and Math.Max below keeps the index from dividing by zero.
            var start = tour.Count > 0 ? tour[b % tour.Count].Position : at.Position + new Vector3(0f, TourHeight, 0f);
            var bee = engine.CreateObject("Bee", start + new Vector3(0.6f * b, 0.3f * b, 0f), go.Transform);
            bee.Transform.Rotation = MathX.Euler(0f, b * 90f, 0f);
            var renderer = bee.Add<ModelRenderer>();
            renderer.Kind = BeeModel;
            var animator = bee.Add<Animator>();
            animator.Controller = BeeAnimators.Create();
            var c = bee.Add<BeeController>();
            (c.points, c.pointIndex, c.playerT, c.playerControllerBear, c.beesManager, c.animator) = (tour, b % Math.Max(1, tour.Count), bear.Transform, bear, swarm, animator);
            (c.modelRederer, c.normalMaterial, c.shineMaterial) = (renderer, renderer.Material, angry);
            swarm.beeControllers.Add(c);
        }
        return swarm;
    }

    private static void Detector(WorldContext world, PlayerControllerBear bear, PlayerSecondSensorBear? mouth, List<BeesManager> swarms)
    {
        // A child of the bear, so it travels with it, slightly raised and ahead of the bear's
        // origin, on the player's layer.
        var go = world.Engine.CreateObject("HoneyDetector", bear.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.6f);
        go.Layer = PlayerPart.PlayerLayer;
        var sphere = go.Add<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, 0.9f);
        var detector = go.Add<HoneyDetector>();
        (detector.playerControllerBear, detector.playerSecondSensorBear, detector.beesManagers) = (bear, mouth, swarms);
        // The mouth's ring over the bear: a meal needs an empty mouth, as honey does, so they never fill at once.
        (detector.fillingCanvas, detector.fillingCircle) = (mouth?.fillingCanvas, mouth?.fillingCircle);
    }
}
