/*
 * Populates a lion or crocodile world with creatures that throw things, building their object
 * trees, colliders, animators and projectiles in code. Build is the entry point: it gathers the
 * shared player links once, then hands them to the hippo and monkey builders. Those builders only
 * assemble and wire; the controllers they add receive references through their fields and run the
 * behaviour later. Projectiles and effects are made up front and left inactive, the melons listed
 * on the hippo itself and the fruit on one manager that every monkey points to. A missing anchor
 * or land skips its creature without an error.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The throwers: the crocodile world's hippo in the river by its home, throwing melons from its pool that burst
/// into pieces and a short damage area, and the monkeys of both worlds sitting at the foot of the monkey land's
/// trees, throwing coconuts (crocodile) or bananas (lion) from one shared pool. The hippo is the crocodile's
/// mission-22 foe (the river is open from the start); one monkey of each land is the mission-28 foe, met once
/// mission 27 has opened the land.
/// </summary>
public static class ThrowersPart
{
    public const int HippoMission = 22;
    public const int MonkeyMission = 28;
    public const int Melons = 3;
    public const int PiecesPerMelon = 6;
    public const int Fruits = 6;
    public const int HitEffects = 4;
    public const float HippoSensor = 9f;
    public const float MonkeySensor = 9f;
    public const float MelonForce = 15f;
    public const float FruitForce = 17f;
    /// <summary>
    /// Upper limit of the water depth accepted by WaterPoints; the lower limit, 0.2, stands in the
    /// check itself.
    /// </summary>
    public const float ShallowDepth = 1f;

    //                                         max health  power  hit box (w, h, l)      model scale
    private static readonly (float Health, int Power, Vector3 Box, float Scale) HippoLook = (260f, 60, new(1.8f, 1.6f, 3.2f), 1f);
    private static readonly (float Health, int Power, Vector3 Box, float Scale) MonkeyLook = (80f, 30, new(0.9f, 1.2f, 0.9f), 1f);

    private static readonly Color Cast = new(1f, 0.2f, 0.15f, 0.55f);
    private static readonly Color Rind = Color.FromBytes(70, 140, 60);
    private static readonly Color Flesh = Color.FromBytes(230, 80, 80);

    public static void Build(WorldContext world)
    {
        // Scenes from FirstPortal up and bear worlds leave here, before any links are gathered or
        // objects made.
        if (world.BuildIndex >= GameScenes.FirstPortal || world.Animal == Animal.Bear) return;
        var links = FoeKit.Links.Of(world);
        // Only the crocodile gets a hippo. Monkeys runs for whatever passes the guard and treats
        // any animal other than the lion as the crocodile.
        if (world.Animal == Animal.Croc) HippoAtHome(world, links);
        Monkeys(world, links);
    }

    // ---- the hippo ----

    private static void HippoAtHome(WorldContext world, FoeKit.Links links)
    {
        // The anchor decides whether there is a hippo: without it nothing of the hippo is created,
        // not even the group.
        if (!world.TryAnchor(CrocWorldLayout.HippoHome, out var home)) return;
        var engine = world.Engine;
        var group = engine.CreateObject("Hippos", home.Position).Transform;
        // Points come before the root because the hippo starts on the first one. WaterPoints
        // returns at least one point, so index 0 exists.
        var points = WaterPoints(world, home.Position, group);
        var root = engine.CreateObject("Hippo", points[0].Position, group);
        root.Add<RigidBody>().IsKinematic = true;
        var hippo = root.Add<HippoControllerCroc>();
        hippo.agent = FoeKit.Agent(root, 1.5f, water: true);
        (hippo.points, hippo.walkSpeed, hippo.runSpeed, hippo.rb) = (points, 1.5f, 3.5f, root.Get<RigidBody>());
        Links(hippo, links);
        var body = FoeKit.Model(engine, "HippoBody", root.Transform, "hippo", HippoLook.Scale);
        var animator = body.Add<Animator>();
        animator.Controller = ThrowerAnimators.Hippo();
        hippo.animator = animator;
        (hippo.castCircle, hippo.castParticleT) = CastCircle(engine, root.Transform, 2.4f);
        var mouth = engine.CreateObject("MelonPlace", root.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 1.9f, 2.2f);
        (hippo.melonPlace, hippo.shootForce) = (mouth.Transform, MelonForce);
        // Both lists grow in step, so one index names the same melon in melons and in melonRbs;
        // keep the two additions together.
        for (var i = 0; i < Melons; i++)
        {
            var melon = Melon(engine, i, links);
            hippo.melons.Add(melon.GameObject);
            hippo.melonRbs.Add(melon.rb!);
        }
        // The sensor sits on a child object, so its component needs the reference back to the
        // controller on the root.
        var sensor = FoeKit.Sensor(engine, "HippoSensorCroc", root.Transform, HippoSensor);
        sensor.GameObject.Add<HippoSensorCroc>().hippoControllerCroc = hippo;
        hippo.sensorCollider = sensor;
        // Built late because it takes the finished body, animator and agent; the mission mark
        // below then needs this health.
        var health = FoeKit.Health(world, root, body, animator, HippoLook.Box, HippoLook.Health, HippoLook.Power, hippo.agent);
        hippo.healthControllerEnemy = health;
        MissionMarks.Mark(world, health, root.Transform, HippoMission);
    }

    /// <summary>
    /// Patrol points in the shallows round the home, where the water covers the hippo's legs but not its back
    /// (the home alone where none is found).
    /// </summary>
    private static List<Transform> WaterPoints(WorldContext world, Vector3 home, Transform group)
    {
        // The field may be null; the water test in the loop then rejects every candidate and the
        // home becomes the only point.
        var field = world.Built.Terrain.Field;
        var points = new List<Transform>();
        // Searches outward, nearest ring first: at most 8 rings of 12 directions, 96 candidates at
        // 3 to 24 units from the home. Both loops test the count, so the third point ends the
        // whole search at once.
        for (var ring = 1; ring <= 8 && points.Count < 3; ring++)
            for (var i = 0; i < 12 && points.Count < 3; i++)
            {
                // Directions are 30 degrees apart. For ring 2 and i = 3 the angle is 90 degrees,
                // so p lies 6 units along z from the home.
                var angle = i * MathF.Tau / 12f;
                var p = home + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (ring * 3f);
                // One pattern covers two cases, no terrain field and no water at this spot, and
                // gives a plain level for the depth below.
                if (field?.WaterLevelAt(p.X, p.Z) is not { } level) continue;
                var depth = level - field.SampleHeight(p.X, p.Z);
                if (depth is < 0.2f or > ShallowDepth) continue;
                // Compares with the last accepted point only, so the first and third may lie
                // closer together. Neighbours on ring 2 are about 3.1 apart and fail; on ring 4,
                // radius 12, they are about 6.2 apart and pass.
                if (points.Count > 0 && Vector3.Distance(points[^1].Position, p) < 6f) continue;
                // The offset has no y part, so a point keeps the home's height, not that of the
                // water or ground. Naming by count keeps the numbers free of gaps.
                points.Add(world.Engine.CreateObject("HippoPoint" + points.Count, p, group).Transform);
            }
        if (points.Count == 0) points.Add(world.Engine.CreateObject("HippoPoint0", home, group).Transform);
        return points;
    }

    /// <summary>
    /// Builds one melon with its whole model, pieces, burst and damage area nested under it, so
    /// they travel with it. It is given no parent, which keeps it from moving along with the hippo.
    /// The controller holds references to each part it must switch.
    /// </summary>
    private static MelonController Melon(GameEngine engine, int i, FoeKit.Links links)
    {
        var go = engine.CreateObject("Melon" + i);
        var sphere = go.Add<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, 0.4f);
        var rb = go.Add<RigidBody>();
        rb.IsKinematic = true;
        var melon = go.Add<MelonController>();
        (melon.rb, melon.thisCollider) = (rb, sphere);
        melon.thisRenderer = FoeKit.Model(engine, "MelonWhole", go.Transform, "melon").Get<ModelRenderer>();
        var shatter = engine.CreateObject("MelonPieces", go.Transform);
        for (var p = 0; p < PiecesPerMelon; p++)
        {
            var piece = engine.CreateObject("MelonPiece" + p, shatter.Transform);
            // Pieces sit 60 degrees apart on a circle of radius 0.22, heights alternating between
            // 0.1 and 0.3. Piece 3 is at 180 degrees, so about (-0.22, 0.3, 0).
            var angle = p * MathF.Tau / PiecesPerMelon;
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.22f, 0.1f + p % 2 * 0.2f, MathF.Sin(angle) * 0.22f);
            PlacesPart.Shape(piece, PrimitiveShape.Box, new Vector3(0.26f, 0.16f, 0.22f), Vector3.Zero, p % 2 == 0 ? Rind : Flesh);
            // Collider and shape share one size; change both together. With a body of its own,
            // each piece can fly off separately.
            piece.Add<BoxCollider>().Size = new Vector3(0.26f, 0.16f, 0.22f);
            piece.Add<RigidBody>().Mass = 0.2f;
            piece.Add<MelonPiece>().speed = 0.5f;
            melon.pieces.Add(piece);
        }
        // Switching off the parent hides all pieces together while each stays active in itself, so
        // activating this one object brings them all back.
        shatter.SetActive(false);
        melon.shatterObject = shatter;
        // The burst plays when its object is activated, so it has to rest inactive until then.
        var burst = new BurstLook(16, 0.1f, 0.6f, 0.2f, 4f, 1f, 6f, Flesh).Make(engine, "MelonBurst", go.Transform, playOnActivation: true);
        burst.GameObject.SetActive(false);
        melon.particle = burst.GameObject;
        var area = FoeKit.Trigger(engine, "MelonDamager", go.Transform, 2f);
        var damager = area.GameObject.Add<AreaDamager>();
        damager.playerController = links.Controller;
        // Kept off so that the damage area, 2 units in radius, takes no part until something
        // activates it.
        area.GameObject.SetActive(false);
        melon.damager = area.GameObject;
        go.SetActive(false);
        return melon;
    }

    /// <summary>The cast circle's holder (always on until death) and the circle itself (shown while casting).</summary>
    private static (GameObject Holder, Transform Circle) CastCircle(GameEngine engine, Transform root, float size)
    {
        var holder = engine.CreateObject("CastCircle", root);
        var circle = engine.CreateObject("CastParticle", holder.Transform);
        // Raised slightly so the thin disc does not lie in the same plane as the ground at the
        // root's feet.
        circle.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        // The circle starts both at zero scale and inactive, so activating it shows nothing until
        // it is also scaled up.
        circle.Transform.LocalScale = Vector3.Zero;
        PlacesPart.Shape(circle, PrimitiveShape.Cylinder, new Vector3(size, 0.04f, size), Vector3.Zero, Cast);
        circle.SetActive(false);
        return (holder, circle.Transform);
    }

    // ---- the monkeys ----

    private static void Monkeys(WorldContext world, FoeKit.Links links)
    {
        var engine = world.Engine;
        var lion = world.Animal == Animal.Lion;
        // Null when the land or its env object is missing; then neither pool nor monkeys are made.
        var land = world.Built.Place<LandPlace>(PlaceNames.MonkeyLand)?.env?.Transform;
        if (land is null) return;
        var pool = Pool(world, links, land, lion);
        // Trees are numbered from 1 and the first missing number ends the loop: with trees 1, 2
        // and 4, only the first two get a monkey.
        for (var i = 1; world.TryAnchor(lion ? LionWorldLayout.MonkeyTree(i) : CrocWorldLayout.MonkeyTree(i), out var tree); i++)
        {
            var health = Monkey(world, links, land, pool, tree.Position + new Vector3(0f, 0f, -1.6f), i, lion);
            // The mission mark goes to the first monkey alone, so it depends on tree 1 being
            // present.
            if (i == 1) MissionMarks.Mark(world, health, health.Transform.Parent!, MonkeyMission);
        }
    }

    /// <summary>
    /// Makes the manager and its fruit, wired both ways: the manager lists each fruit's rigid body,
    /// and each fruit points back to the manager. The manager sits under the land, while the fruit
    /// gets no parent.
    /// </summary>
    private static CoconutManager Pool(WorldContext world, FoeKit.Links links, Transform land, bool lion)
    {
        var engine = world.Engine;
        var pool = engine.CreateObject(nameof(CoconutManager), land.Position, land).Add<CoconutManager>();
        pool.shootForce = FruitForce;
        for (var i = 0; i < Fruits; i++)
        {
            var fruit = engine.CreateObject((lion ? "Banana" : "Coconut") + i);
            fruit.Layer = FoeKit.ThrownLayer(engine);
            var sphere = fruit.Add<SphereCollider>();
            (sphere.IsTrigger, sphere.Radius) = (true, 0.22f);
            var rb = fruit.Add<RigidBody>();
            rb.IsKinematic = true;
            FoeKit.Model(engine, "Fruit", fruit.Transform, lion ? "banana" : "coconut");
            // The controller type depends on the world, but the wiring goes through the base
            // class, so it is written once for both.
            ThrownFruitBase thrown = lion ? fruit.Add<BananaControllerLion>() : fruit.Add<CoconutControllerCroc>();
            (thrown.rb, thrown.playerController, thrown.coconutManager) = (rb, links.Controller, pool);
            fruit.SetActive(false);
            pool.bullets.Add(rb);
        }
        for (var i = 0; i < HitEffects; i++)
        {
            var effect = FoeKit.Splat.Make(engine, "FruitHit" + i, null, playOnActivation: true);
            // Starting on activation and switching off when done lets the same effect be shown
            // again simply by activating it.
            effect.DeactivateWhenDone = true;
            effect.GameObject.SetActive(false);
            pool.hitParticles.Add(effect.GameObject);
        }
        return pool;
    }

    /// <summary>
    /// Builds one monkey on the ground at the given spot and returns its health, which the caller
    /// needs for the mission mark.
    /// </summary>
    private static Dangers.HealthControllerEnemyBase Monkey(WorldContext world, FoeKit.Links links, Transform land, CoconutManager pool, Vector3 at, int i, bool lion)
    {
        var engine = world.Engine;
        // Changes only this method's copy of the vector. Without a terrain field the tree's own
        // height stays.
        if (world.Built.Terrain.Field is { } field) at.Y = field.SampleHeight(at.X, at.Z);
        var root = engine.CreateObject("Monkey" + i, at, land);
        // The half turn points the monkey's local +z, where the hand sits, to world -z. That is
        // the side the monkey was shifted to, so it throws away from the trunk.
        root.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        MonkeyControllerBase monkey = lion ? root.Add<MonkeyControllerLion>() : root.Add<MonkeyControllerCroc>();
        Links(monkey, links);
        var body = FoeKit.Model(engine, "MonkeyBody", root.Transform, "monkey", MonkeyLook.Scale);
        var animator = body.Add<Animator>();
        animator.Controller = ThrowerAnimators.Monkey();
        monkey.animator = animator;
        // Sits next to the animator on the body and passes on to the controller, which is on the
        // root.
        body.Add<MonkeyClipRelay>().monkey = monkey;
        var hand = engine.CreateObject("BulletPlace", root.Transform);
        hand.Transform.LocalPosition = new Vector3(0f, 1.3f, 1.1f);
        (monkey.bulletPlace, monkey.coconutManager) = (hand.Transform, pool);
        var sensor = FoeKit.Sensor(engine, "MonkeySensor", root.Transform, MonkeySensor);
        // The casts hold because the same lion flag chose the controller type above; the two
        // choices must change together.
        if (lion) sensor.GameObject.Add<MonkeySensorLion>().monkeyController = (MonkeyControllerLion)monkey;
        else sensor.GameObject.Add<MonkeySensorCroc>().monkeyControllerCroc = (MonkeyControllerCroc)monkey;
        monkey.sensorCollider = sensor;
        // No agent is made for a monkey, hence the null where the hippo passes its own.
        var health = FoeKit.Health(world, root, body, animator, MonkeyLook.Box, MonkeyLook.Health, MonkeyLook.Power, null);
        monkey.healthControllerEnemy = health;
        return health;
    }

    /// <summary>
    /// Fills the player, manager and camera references that hippo and monkeys share through their
    /// base class.
    /// </summary>
    private static void Links(CreatureControllerBase foe, FoeKit.Links links) =>
        (foe.playerT, foe.playerController, foe.gameManager, foe.camCam) = (links.Player, links.Controller, links.Manager, links.Camera);
}
