/*
 * Turns a vehicle object already present in the scene, the lion's bike or the crocodile's jeep,
 * into a working foe. Build finds it through its manager, adds the matching controller and calls
 * Vehicle for all that the two have in common: routes, agent, wheels, gate, sensor and bite zone.
 * Vehicle returns the zone and its ring, to which Build adds the damager of that kind. The kind's
 * own sensor component can only be added after Vehicle, which sets the collider it sits on. The
 * player's bite sparks are filled first, whether or not a vehicle is found.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The hostile vehicles in the groups their respawners bring back: the lion's quad bike with its shooting rider in
/// the quad-bike land, the crocodile's safari jeep with its tourists on the safari; each with its tour, its escape
/// route through the gate (which swings open on "open" and shut on "close"), its notice zone, the bite ring that
/// starts the player's vehicle bite, and spinning wheels. Both appear with their region.
/// </summary>
public static class VehiclesPart
{
    public const float SensorRadius = 12f;
    public const float BiteRadius = 3.6f;
    /// <summary>
    /// Sizes both the trigger and the ring drawn for it, so what the player sees and what counts
    /// stay equal.
    /// </summary>
    public const float WalkSpeed = 2.5f;
    public const float RunSpeed = 7f;
    public const float WheelWalk = 180f;
    public const float WheelRun = 540f;
    public const int SparkPool = 3;
    /// <summary>World units a rider's bullet moves per frame.</summary>
    public const float BulletPower = 0.6f;

    /// <summary>
    /// What differs between the two vehicles, so Vehicle needs no branches. The tour, escape and
    /// gate strings are anchor names; Wheels holds the sideways and lengthwise distance of a wheel
    /// from the middle, not the full track.
    /// </summary>
    private sealed record Kind(string Model, string Tour, string Escape, string Gate, string Region, Vector2 Wheels, float WheelSize);

    //                                     model        tour                             escape                            gate                            region                   wheel (x, z)       size
    private static readonly Kind Bike = new("quadbike", LionWorldLayout.QuadBikeTour,    LionWorldLayout.QuadBikeEscape,   LionWorldLayout.QuadBikeGate,   PlaceNames.QuadBikeLand, new(0.62f, 0.72f), 0.62f);
    private static readonly Kind Jeep = new("jeep",     CrocWorldLayout.SafariTour,      CrocWorldLayout.SafariEscape,     CrocWorldLayout.SafariGate,     PlaceNames.Safari,       new(1.05f, 1.35f), 0.9f);

    private static readonly Color Tyre = Color.FromBytes(34, 32, 30);
    private static readonly Color Hub = Color.FromBytes(200, 196, 180);
    private static readonly Color Post = Color.FromBytes(110, 80, 50);
    private static readonly Color Leaf = Color.FromBytes(160, 120, 70);

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal || world.Animal == Animal.Bear) return;
        var engine = world.Engine;
        var links = FoeKit.Links.Of(world);
        // Runs before the lookups because either branch below may return early.
        Sparks(world, links);
        if (world.Animal == Animal.Lion)
        {
            // Inactive objects are searched too, so a manager that is switched off is still found.
            // Both it and its bike must exist, or nothing more is built.
            if (engine.Find<QuadBikeManager>(includeInactive: true) is not { quadBike: { } bike } manager) return;
            var bikeController = bike.Add<QuadBikeController>();
            // Has to come before the sensor lines: it sets sensorCollider, which they use without
            // a null check.
            var (zone, ring) = Vehicle(world, links, Bike, bike, bikeController, manager.GameObject);
            var sensor = bikeController.sensorCollider!.GameObject.Add<QuadBikeSensor>();
            sensor.quadBikdController = bikeController;
            sensor.quadShooter = Rider(world, links, bike.Transform);
            var damager = zone.Add<QuadBikeDamager>();
            (damager.playerAnimator, damager.circle) = (links.PlayerAnimator, ring);
        }
        else
        {
            if (engine.Find<SafariManagerCroc>(includeInactive: true) is not { jeepController: { } jeep } manager) return;
            var jeepController = jeep.Add<JeepController>();
            var (zone, ring) = Vehicle(world, links, Jeep, jeep, jeepController, manager.GameObject);
            var tourists = jeep.GetAllInChildren<Photographer>(includeInactive: true);
            // Either tourist may be missing, which leaves its field untouched; any beyond the
            // second are not assigned.
            if (tourists.Count > 0) jeepController.photographer1 = tourists[0];
            if (tourists.Count > 1) jeepController.photographer2 = tourists[1];
            jeepController.sensorCollider!.GameObject.Add<JeepSensorCroc>().jeepController = jeepController;
            var damager = zone.Add<JeepDamagerCroc>();
            (damager.playerAnimator, damager.circle) = (links.PlayerAnimator, ring);
        }
    }

    /// <summary>
    /// Expects the controller to be on the root already and fills its fields. The respawner is the
    /// manager's object, kept by the controller as safariManager.
    /// </summary>
    private static (GameObject Zone, Image Ring) Vehicle(WorldContext world, FoeKit.Links links, Kind kind, GameObject root, VehicleControllerBase vehicle, GameObject respawner)
    {
        var engine = world.Engine;
        var region = world.Built.Place<LandPlace>(kind.Region)?.env?.Transform;
        // Puts the vehicle under its region without shifting it in the world, so that it is
        // switched on and off with the region. When there is no region, its present parent serves
        // as the group.
        if (region is not null && root.Transform.Parent != region) root.Transform.SetParent(region, keepWorld: true);
        var group = region ?? root.Transform.Parent;

        // Route points hang under the group, not the vehicle, so they stay in place while it
        // drives.
        vehicle.points = Route(world, kind.Tour, kind.Model + "Tour", group);
        vehicle.runPoints = Route(world, kind.Escape, kind.Model + "Escape", group);
        // A separate marker of the starting place: the first tour point, or where the vehicle
        // stands now if the tour is empty. Being outside the vehicle, it does not move with it.
        var start = engine.CreateObject(kind.Model + "Start", vehicle.points.Count > 0 ? vehicle.points[0].Position : root.Transform.Position, group);
        vehicle.jeepFirstPlace = start.Transform;
        (vehicle.walkSpeed, vehicle.runSpeed, vehicle.wheelWalkSpeed, vehicle.wheelRunSpeed) = (WalkSpeed, RunSpeed, WheelWalk, WheelRun);
        vehicle.safariManager = respawner;
        vehicle.playerT = links.Player;
        root.Add<RigidBody>().IsKinematic = true;
        vehicle.agent = FoeKit.Agent(root, WalkSpeed);
        FoeKit.Model(engine, kind.Model + "Body", root.Transform, kind.Model);
        for (var i = 0; i < 4; i++) vehicle.wheels.Add(Wheel(engine, root.Transform, i, kind));

        // Without a gate anchor no gate is built, and doorPoint and doorAnimator stay as they
        // were.
        if (world.TryAnchor(kind.Gate, out var gate))
        {
            var (point, animator) = Gate(engine, kind.Model + "Gate", gate, group);
            (vehicle.doorPoint, vehicle.doorAnimator) = (point, animator);
        }
        vehicle.sensorCollider = FoeKit.Sensor(engine, kind.Model + "Sensor", root.Transform, SensorRadius);
        return BiteZone(engine, root.Transform);
    }

    /// <summary>
    /// Turns numbered anchors into transforms, counting from 0 up to the first gap. A route with no
    /// anchor 0 gives an empty list, not null.
    /// </summary>
    private static List<Transform> Route(WorldContext world, string route, string name, Transform? group)
    {
        var points = new List<Transform>();
        for (var i = 0; world.TryAnchor(AnchorNames.RoutePoint(route, i), out var a); i++)
            points.Add(world.Engine.CreateObject(name + i, a.Position, group).Transform);
        return points;
    }

    /// <summary>A tyre turned to roll about the wheel's x axis, with a hub bar so the spin shows.</summary>
    private static Transform Wheel(GameEngine engine, Transform root, int i, Kind kind)
    {
        var wheel = engine.CreateObject("Wheel" + i, root);
        // Even wheels go to +x and odd ones to -x, the first two at +z and the last two at -z.
        // Half the size in height rests them on the ground: wheel 3 of the bike is at (-0.62,
        // 0.31, -0.72).
        wheel.Transform.LocalPosition = new Vector3(i % 2 == 0 ? kind.Wheels.X : -kind.Wheels.X, kind.WheelSize * 0.5f, i < 2 ? kind.Wheels.Y : -kind.Wheels.Y);
        var tyre = engine.CreateObject("Tyre", wheel.Transform);
        // The quarter turn is on a child, which lays the cylinder's axis along x and leaves the
        // wheel's own rotation free for the spin.
        tyre.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        PlacesPart.Shape(tyre, PrimitiveShape.Cylinder, new Vector3(kind.WheelSize, 0.32f, kind.WheelSize), Vector3.Zero, Tyre);
        var hub = engine.CreateObject("Hub", wheel.Transform);
        // At 0.36 the bar is wider than the 0.32 tyre, so it sticks out 0.02 on each side and can
        // be seen.
        PlacesPart.Shape(hub, PrimitiveShape.Box, new Vector3(0.36f, kind.WheelSize * 0.8f, 0.12f), Vector3.Zero, Hub);
        return wheel.Transform;
    }

    /// <summary>Two posts and a leaf that swings back while the gate's animator stands open.</summary>
    private static (Transform Point, Animator Animator) Gate(GameEngine engine, string name, WorldAnchor at, Transform? group)
    {
        var go = engine.CreateObject(name, at.Position, group);
        go.Transform.Rotation = MathX.Euler(0f, at.Yaw, 0f);
        var animator = go.Add<Animator>();
        animator.Controller = VehicleAnimators.Gate(name);
        // An anchor narrower than 4 units, or with no size, still gives a gate 4 wide.
        var width = Math.Max(at.Size.X, 4f);
        // The offset is turned by the gate's yaw because posts are placed in world space. For
        // width 4 they stand 2 units either side of the middle.
        foreach (var side in new[] { -0.5f, 0.5f })
            PlacesPart.Shape(engine.CreateObject("GatePost", at.Position + Vector3.Transform(new Vector3(side * width, 0f, 0f), go.Transform.Rotation), go.Transform),
                PrimitiveShape.Box, new Vector3(0.4f, 2.6f, 0.4f), new Vector3(0f, 1.3f, 0f), Post);
        // The hinge stands at one post and the leaf is drawn half a width away from it, so turning
        // the hinge swings the leaf about its edge, not its centre. At width 4 the leaf is 3.6
        // wide and just reaches the inner faces of both posts.
        var hinge = engine.CreateObject("GateHinge", go.Transform);
        hinge.Transform.LocalPosition = new Vector3(-0.5f * width, 0f, 0f);
        PlacesPart.Shape(hinge, PrimitiveShape.Box, new Vector3(width - 0.4f, 1.6f, 0.14f), new Vector3(width * 0.5f, 1f, 0f), Leaf);
        var swing = hinge.Add<GateLeaf>();
        (swing.gate, swing.openState) = (animator, VehicleAnimators.GateOpenState);
        return (go.Transform, animator);
    }

    /// <summary>The bite zone and its ring lying on the ground.</summary>
    private static (GameObject Zone, Image Ring) BiteZone(GameEngine engine, Transform root)
    {
        var zone = FoeKit.Trigger(engine, "BiteZone", root, BiteRadius, new Vector3(0f, 0.8f, 0f));
        var ringGo = engine.CreateObject("BiteRing", zone.Transform);
        ringGo.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        // Scales canvas units to world units: 360 units times 0.02 is 7.2, the diameter of a zone
        // of radius 3.6. Changing this or the factor of 100 alone would part the ring from the
        // trigger.
        ringGo.Transform.LocalScale = new Vector3(0.02f);
        var canvas = ringGo.Add<Canvas>();
        (canvas.Mode, canvas.FaceCamera) = (CanvasMode.World, false);
        canvas.Rect.SizeDelta = new Vector2(BiteRadius * 100f, BiteRadius * 100f);
        // The vehicle only turns about y, which leaves a flat ring as it is.
        ringGo.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var ring = UiKit.Panel(ringGo.Transform, "Ring", UiSpot.Middle(0f, 0f, BiteRadius * 100f, BiteRadius * 100f), VehicleDamagerBase.White);
        ring.Shape = ImageShape.Ring;
        // The ring is only a picture on the ground and must not catch pointer hits.
        ring.RaycastTarget = false;
        return (zone.GameObject, ring);
    }

    /// <summary>The rider on the bike's seat: its upper body turns to the player and fires from the muzzle.</summary>
    private static QuadShooter Rider(WorldContext world, FoeKit.Links links, Transform bike)
    {
        var engine = world.Engine;
        var seat = engine.CreateObject("Rider", bike);
        seat.Transform.LocalPosition = new Vector3(0f, 0.9f, -0.2f);
        // Body and gun both hang under the spine, so turning the spine to aim carries the muzzle
        // along while the seat keeps facing with the bike.
        var spine = engine.CreateObject("RiderSpine", seat.Transform);
        FoeKit.Model(engine, "RiderBody", spine.Transform, "rider");
        var gun = engine.CreateObject("GunOutput", spine.Transform);
        gun.Transform.LocalPosition = new Vector3(0.25f, 0.95f, 0.8f);
        var shooter = seat.Add<QuadShooter>();
        (shooter.mainSpine, shooter.playerT, shooter.gunOutput, shooter.gameManager) = (spine.Transform, links.Player, gun.Transform, links.Manager);
        shooter.shootParticle = new BurstLook(6, 0.05f, 0.15f, 0.2f, 3f, 0.3f, 0f, Color.FromBytes(255, 230, 150)).Make(engine, "MuzzleFlash", gun.Transform);
        // One bullet object is made here and handed to the shooter.
        shooter.bullet = ShotsPart.Bullet(engine, "RiderBullet", BulletPower);
        return shooter;
    }

    /// <summary>The player's metal sparks for the vehicle bite, at its hit point.</summary>
    private static void Sparks(WorldContext world, FoeKit.Links links)
    {
        // Does nothing without a player controller or when its list already has entries, so sparks
        // are not added twice.
        if (links.Controller is not { } player || player.metalParticles.Count > 0) return;
        // Falls back to the player's own transform when the mouth has no hit point.
        var at = world.Built.Mouth.hitPlaceT ?? player.Transform;
        var look = new BurstLook(14, 0.1f, 0.4f, 0.12f, 5f, 1f, 6f, Color.FromBytes(255, 210, 120));
        for (var i = 0; i < SparkPool; i++)
        {
            var spark = look.Make(world.Engine, "MetalSpark" + i, at, playOnActivation: true);
            // Activation is what plays a spark, so each one waits inactive in the list.
            spark.GameObject.SetActive(false);
            player.metalParticles.Add(spark.GameObject);
        }
    }
}
