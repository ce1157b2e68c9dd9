using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The hostile people. The tribe area, which the tribe house opens (the bear's comes with its second shrine
/// stage): the tribe's spawner with its respawn ring over the spawn zone and its inactive tribesman, whom the
/// spawner copies in pairs (the lion's are archers with arrows in a holder). The village, which its place opens,
/// with villagers at home and the boss with its spears (lion and crocodile; the crocodile's villagers answer the
/// village zone). The spearmen on the crocodile's rafts, fitted to the raft templates before the first rafts are
/// put out. Each carries the enemy health with its bar and falls as a ragdoll.
/// </summary>
public static class PeoplePart
{
    public const string TribeAreaName = "TribeArea";
    public const string TribesmanName = "Tribesman";
    public const string VillagerName = "Villager";
    public const string VillageBossName = "VillageBoss";
    public const string SpearmanName = "Spearman";
    public const int BossMission = 26;
    public const int Villagers = 4;
    public const int ArrowsPerArcher = 3;
    public const int SpearsPerThrower = 3;
    /// <summary>People a little over life size, so they read beside the animal from the follow camera.</summary>
    public const float ModelScale = 1.3f;

    //                                              health  reward  sensor  bar    model
    private static readonly Person Tribe = new(     100f,   20,     9f,     3f,    "tribesman");
    private static readonly Person Villager = new(  100f,   25,     7f,     3f,    "villager");
    private static readonly Person Boss = new(      400f,   150,    16f,    3.8f,  "villageboss");
    private static readonly Person Spearman = new(  80f,    30,     9f,     3f,    "spearman");

    private sealed record Person(float Health, int Reward, float SensorRadius, float BarHeight, string Model);

    private static readonly Color Ring = Color.FromBytes(230, 90, 60);
    private static readonly Color Shaft = Color.FromBytes(150, 110, 70);
    private static readonly Color Circle = new(1f, 0.3f, 0.2f, 0.55f);
    private static readonly Color Plank = Color.FromBytes(136, 100, 60);

    /// <summary>What every person of a world links to.</summary>
    private sealed record Links(
        AnimalGameManager Gm, Transform Player, PlayerControllerBase? Controller, CamCam? Camera, MissionBar? Bar, int SolidLayers, int TakerLayers);

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var links = LinksOf(world);
        Tribes(world, links);
        if (world.Animal != Animal.Bear) Village(world, links);
    }

    private static Links LinksOf(WorldContext world)
    {
        var gm = world.Built.Manager;
        var player = world.Built.Player;
        // Arrows and spears stop at solid things other than the animal's body, and of triggers only at the bullet hit box.
        var solid = PhysicsWorld.DefaultRaycastLayers & ~(1 << PlayerPart.PlayerLayer) & ~(1 << DeathRagdoll.DeadPartsLayer);
        const int taker = 1 << ShotLayers.Taker;
        return new Links(gm, player.Transform, world.Built.Controller, world.Built.Camera,
            world.Built.MissionBar, solid, taker);
    }

    // ---- tribes ----

    private static void Tribes(WorldContext world, Links links)
    {
        var engine = world.Engine;
        var opener = world.Animal == Animal.Bear
            ? (links.Gm as GameManagerBear)?.tribes
            : world.Built.Place<HousePlace>(PlaceNames.TribeHouse)?.realModel;
        if (opener is null || !world.TryAnchor(AnchorNames.TribeSpawn, out var spawn)) return;
        var area = engine.CreateObject(TribeAreaName, spawn.Position);
        area.Transform.SetParent(opener.Transform);

        var managerGo = world.Built.TribesManager ?? engine.CreateObject(MissionBarPart.TribesManagerKey);
        managerGo.Transform.SetParent(area.Transform);
        managerGo.Transform.Position = spawn.Position;
        var manager = managerGo.Get<TribesManager>() ?? managerGo.Add<TribesManager>();
        manager.zone = engine.CreateObject("TribeZone", spawn.Position, area.Transform).Transform;
        manager.ring = RespawnRing(engine, area.Transform, spawn.Position);
        manager.tribe = Tribesman(world, links, manager, area.Transform, spawn.Position);
        manager.tribe.SetActive(false);
    }

    private static Image RespawnRing(GameEngine engine, Transform parent, Vector3 at)
    {
        var go = engine.CreateObject("TribeRespawnRing", parent);
        go.Transform.Position = at + new Vector3(0f, 4f, 0f);
        go.Transform.LocalScale = new Vector3(0.02f);
        var canvas = go.Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Rect.SizeDelta = new Vector2(160f, 160f);
        go.Add<KeepsWorldRotation>().rotation = MathX.Euler(CamCam.Pitch, 0f, 0f);
        UiKit.Ring(go.Transform, "RingBack", UiSpot.Middle(0f, 0f, 150f, 150f), new Color(0f, 0f, 0f, 0.35f));
        return UiKit.Ring(go.Transform, "TribeRing", UiSpot.Middle(0f, 0f, 150f, 150f), Ring, filled: true);
    }

    private static GameObject Tribesman(WorldContext world, Links links, TribesManager manager, Transform area, Vector3 at)
    {
        var engine = world.Engine;
        var root = engine.CreateObject(TribesmanName, at, area);
        TribeControllerBase tribe = world.Animal switch
        {
            Animal.Lion => root.Add<TribeController>(),
            Animal.Croc => root.Add<TribeControllerCroc>(),
            _ => root.Add<TribeControllerBear>(),
        };
        (tribe.tribesManager, tribe.taskbarManager) = (manager, links.Bar);
        Walker(root, tribe);
        var sensor = Sensor(engine, root.Transform, Tribe.SensorRadius);
        BeastSensor foeSensor = tribe switch
        {
            TribeController lion => sensor.GameObject.Add<TribeSensor>().With(s => s.tribeController = lion),
            TribeControllerCroc croc => sensor.GameObject.Add<TribeSensorCroc>().With(s => s.tribeControllerCroc = croc),
            _ => sensor.GameObject.Add<TribeSensorBear>().With(s => s.tribeController = (TribeControllerBear)tribe),
        };
        foeSensor.thisCollider = sensor;
        var animations = tribe is TribeController ? PeopleAnimators.Archer() : PeopleAnimators.HandToHand("Tribesman", "Walk");
        Dress(world, links, tribe, root, Tribe, animations, sensor);
        if (tribe is TribeController archer) Quiver(engine, links, archer);
        return root;
    }

    private static void Quiver(GameEngine engine, Links links, TribeController archer)
    {
        var holder = engine.CreateObject("ArrowCon", archer.Transform);
        holder.Transform.LocalPosition = new Vector3(0.35f, 1.4f, 0.6f);
        archer.arrowCon = holder.Transform;
        for (var i = 0; i < ArrowsPerArcher; i++)
        {
            var (body, arrow) = Projectile<TribeArrow>(engine, links, holder.Transform, "Arrow" + i, new Vector3(0.06f, 0.06f, 1f));
            archer.arrowRbs.Add(body);
            archer.arrowScripts.Add(arrow);
            arrow.GameObject.SetActive(false);
        }
    }

    // ---- village ----

    private static void Village(WorldContext world, Links links)
    {
        var engine = world.Engine;
        var env = world.Built.Place<LandPlace>(PlaceNames.Village)?.env;
        if (env is null || !world.TryAnchor(world.Animal == Animal.Lion ? LionWorldLayout.Village : CrocWorldLayout.Village, out var village)) return;
        var ground = Ground(world);
        VillagerManagerCroc? zone = null;
        if (world.Animal == Animal.Croc)
        {
            var zoneGo = engine.CreateObject(nameof(VillagerManagerCroc), village.Position, env.Transform);
            var box = zoneGo.Add<BoxCollider>();
            (box.IsTrigger, box.Size, box.Center) = (true, village.Size with { Y = 8f }, new Vector3(0f, 4f, 0f));
            zoneGo.Add<RigidBody>().IsKinematic = true;
            zone = zoneGo.Add<VillagerManagerCroc>();
        }
        for (var i = 0; i < Villagers; i++)
        {
            var angle = i * MathF.Tau / Villagers + 0.4f;
            var p = village.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (village.Size.X * 0.28f);
            var villager = VillagerAt(world, links, env.Transform, p with { Y = ground(p.X, p.Z) }, i);
            if (zone is not null && villager is VillagerController croc) zone.villagerControllers.Add(croc);
        }
        var bossAt = world.TryAnchor(world.Animal == Animal.Lion ? LionWorldLayout.VillageBoss : CrocWorldLayout.VillageBoss, out var b) ? b.Position : village.Position;
        VillageBoss(world, links, env.Transform, bossAt with { Y = ground(bossAt.X, bossAt.Z) });
    }

    private static VillagerControllerBase VillagerAt(WorldContext world, Links links, Transform env, Vector3 at, int i)
    {
        var engine = world.Engine;
        var root = engine.CreateObject(VillagerName + i, at, env);
        root.Transform.Rotation = MathX.Euler(0f, i * 90f, 0f);
        VillagerControllerBase villager = world.Animal == Animal.Lion ? root.Add<VillagerControllerLion>() : root.Add<VillagerController>();
        Walker(root, villager);
        var sensor = Sensor(engine, root.Transform, Villager.SensorRadius);
        BeastSensor foeSensor = villager switch
        {
            VillagerControllerLion lion => sensor.GameObject.Add<VillagerSensorLion>().With(s => s.villagerController = lion),
            _ => sensor.GameObject.Add<VillagerSensor>().With(s => s.villagerController = (VillagerController)villager),
        };
        foeSensor.thisCollider = sensor;
        Dress(world, links, villager, root, Villager, PeopleAnimators.HandToHand("Villager", "Idle"), sensor);
        return villager;
    }

    private static void VillageBoss(WorldContext world, Links links, Transform env, Vector3 at)
    {
        var engine = world.Engine;
        var root = engine.CreateObject(VillageBossName, at, env);
        var sensor = Sensor(engine, root.Transform, Boss.SensorRadius);
        HealthControllerEnemyBase health;
        if (world.Animal == Animal.Lion)
        {
            var boss = root.Add<VillageBossControllerLion>();
            sensor.GameObject.Add<VillageBossSensorLion>().With(s => (s.villageBossController, s.thisCollider) = (boss, sensor));
            health = Dress(world, links, boss, root, Boss, PeopleAnimators.Boss(), sensor);
            Spears(engine, links, boss, boss.spearRbs, boss.spearScripts);
            BossCircle(engine, boss);
        }
        else
        {
            var boss = root.Add<VillageBossControllerCroc>();
            sensor.GameObject.Add<VillageBossSensorCroc>().With(s => (s.villageBossControllerCroc, s.thisCollider) = (boss, sensor));
            health = Dress(world, links, boss, root, Boss, PeopleAnimators.Boss(), sensor);
            Spears(engine, links, boss, boss.spearRbs, boss.spearScripts);
            BossCircle(engine, boss);
        }
        health.itsBoss = true;
        MissionMarks.Mark(world, health, root.Transform, BossMission);
    }

    private static void BossCircle<T>(GameEngine engine, VillageBossControllerBase<T> boss) where T : ThrownProjectile
    {
        var (parent, circle) = CastCircle(engine, boss.Transform, 3f);
        (boss.castCircle, boss.castParticleT) = (parent, circle);
    }

    // ---- rafts ----

    /// <summary>A spearman on a raft template of zone <paramref name="index"/>, with the raft's collider, body, planks and blast.</summary>
    public static void Crew(WorldContext world, GameObject raft, RaftsManager rafts, int index)
    {
        if (world.Animal != Animal.Croc) return;
        var links = LinksOf(world);
        var engine = world.Engine;
        var collider = raft.Add<BoxCollider>();
        (collider.Size, collider.Center) = (new Vector3(3f, 0.3f, 5f), new Vector3(0f, 0.15f, 0f));
        var body = raft.Add<RigidBody>();
        body.IsKinematic = true;

        var planks = engine.CreateObject("Planks", raft.Transform);
        planks.Transform.LocalPosition = Vector3.Zero;
        var bomb = planks.Add<DestructionEffect>();
        bomb.Force = 4f;
        for (var i = 0; i < 5; i++)
        {
            var plank = engine.CreateObject("Plank" + i, planks.Transform);
            plank.Transform.LocalPosition = new Vector3((i - 2) * 0.6f, 0.15f, 0f);
            PlacesPart.Shape(plank, PrimitiveShape.Box, new Vector3(0.55f, 0.25f, 4.8f), Vector3.Zero, Plank);
            plank.Add<BoxCollider>().Size = new Vector3(0.55f, 0.25f, 4.8f);
            var piece = plank.Add<RigidBody>();
            (piece.Mass, piece.Drag) = (0.5f, 0.6f);
            bomb.Pieces.Add(piece);
        }
        planks.SetActive(false);

        var root = engine.CreateObject(SpearmanName + index, raft.Transform);
        root.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var spearman = root.Add<SpearmanControllerCroc>();
        (spearman.raftIndex, spearman.raftsManager, spearman.raftCollider, spearman.raftRb) = (index, rafts, collider, body);
        // The raft shows as lashed logs; the plain deck stays only as the respawner's template shape.
        var logs = engine.CreateObject("Logs", raft.Transform);
        logs.Transform.LocalPosition = Vector3.Zero;
        var model = logs.Add<ModelRenderer>();
        model.Kind = "raft";
        if (raft.Get<ShapeRenderer>() is { } deck) deck.Enabled = false;
        (spearman.raftMesh, spearman.shatterObject, spearman.bomb) = (model, planks, bomb);
        var sensor = Sensor(engine, root.Transform, Spearman.SensorRadius);
        sensor.GameObject.Add<SpearmanSensorCroc>().With(s => (s.spearmanController, s.thisCollider) = (spearman, sensor));
        Dress(world, links, spearman, root, Spearman, PeopleAnimators.Spearman(), sensor);
        Spears(engine, links, spearman, spearman.spearRbs, spearman.spearScripts);
        var (parent, circle) = CastCircle(engine, root.Transform, 2f);
        (spearman.castCircleParent, spearman.castCircle) = (parent, circle);
        parent.SetActive(true);
    }

    // ---- shared pieces ----

    private static void Walker(GameObject root, CreatureControllerBase foe) => foe.agent = FoeKit.Agent(root, 1f);

    // On the foes' notice layer, which meets only the animal's body: thrown fruit and shots pass through it.
    private static SphereCollider Sensor(GameEngine engine, Transform root, float radius) => FoeKit.Sensor(engine, "Sensor", root, radius);

    /// <summary>The model with its animator and ragdoll, the hit box with the enemy health and its bar, and the links.</summary>
    private static HealthControllerEnemyBase Dress(WorldContext world, Links links, CreatureControllerBase foe, GameObject root, Person person,
        AnimatorController animations, Collider sensor)
    {
        var engine = world.Engine;
        var body = engine.CreateObject("Body", root.Transform);
        body.Transform.LocalPosition = Vector3.Zero;
        body.Transform.LocalScale = new Vector3(ModelScale);
        var model = body.Add<ModelRenderer>();
        model.Kind = person.Model;
        var animator = body.Add<Animator>();
        animator.Controller = animations;
        body.Add<PeopleAnimationRelay>().controller = foe;

        // The health sits on the root, so a dead body sinks and goes as a whole; its trigger is what the animal bites.
        root.Tag = HugePreyPart.EnemyTag;
        var hit = root.Add<BoxCollider>();
        (hit.IsTrigger, hit.Size, hit.Center) = (true, new Vector3(1.4f, 1.9f, 1.4f) * ModelScale, new Vector3(0f, 0.9f * ModelScale, 0f));
        var ragdoll = Fall(person, body, animator, hit);
        var health = FoeKit.NewHealth(world, root, bear: true);
        if (health is HealthControllerEnemyBear bear) bear.enemy = body;
        FoeKit.Dress(health, engine, root.Transform, model, person.Model, person.Health, person.Reward, foe.agent, person.BarHeight);
        health.ragdollEnemy = ragdoll;

        (foe.animator, foe.sensorCollider, foe.healthControllerEnemy, foe.playerT) = (animator, sensor, health, links.Player);
        (foe.playerController, foe.gameManager) = (links.Controller, links.Gm);
        // Only the boss and the spearman let the camera out of a fight; the walkers never touch it.
        if (foe is not ChasingFoeBase) foe.camCam = links.Camera;
        return health;
    }

    /// <summary>
    /// The model as its ragdoll: a tribesman falls as the hunters do, its bite trigger kept on; the other people
    /// as the foes whose trigger goes off at death.
    /// </summary>
    private static DeathRagdoll Fall(Person person, GameObject body, Animator animator, Collider hit)
    {
        var (size, center) = (new Vector3(0.7f, 1.8f, 0.5f), new Vector3(0f, 0.9f, 0f));
        if (ReferenceEquals(person, Tribe))
        {
            var tribe = FoeKit.Ragdoll<TribeRagdoll>(body, animator, size, center, 3f);
            tribe.sensorCollider = hit;
            return tribe;
        }
        var foe = FoeKit.Ragdoll<RagdollEnemy>(body, animator, size, center, 3f);
        foe.mainCollider = hit;
        return foe;
    }

    /// <summary>A holder aimed from the right hand with a pool of spears; the first is in hand from the start.</summary>
    private static void Spears<T>(GameEngine engine, Links links, SpearThrowerBase<T> thrower, List<RigidBody> bodies, List<T> scripts)
        where T : ThrownProjectile, new()
    {
        var holder = engine.CreateObject("SpearCon", thrower.Transform);
        holder.Transform.LocalPosition = new Vector3(0.45f, 1.6f, 0.3f);
        thrower.spearCon = holder.Transform;
        thrower.spearForce = 12f;
        for (var i = 0; i < SpearsPerThrower; i++)
        {
            var (body, spear) = Projectile<T>(engine, links, holder.Transform, "Spear" + i, new Vector3(0.08f, 0.08f, 1.8f));
            // A heavy spear flies its aim line (which falls from the hand to the animal's body), so a throw from
            // across the sensor reaches an animal standing still and a miss still meets the ground past it.
            body.UseGravity = false;
            bodies.Add(body);
            scripts.Add(spear);
            spear.GameObject.SetActive(i == 0);
        }
    }

    private static (RigidBody Body, T Script) Projectile<T>(GameEngine engine, Links links, Transform holder, string name, Vector3 size)
        where T : ThrownProjectile, new()
    {
        var go = engine.CreateObject(name, holder);
        go.Transform.LocalPosition = Vector3.Zero;
        PlacesPart.Shape(go, PrimitiveShape.Box, size, Vector3.Zero, Shaft);
        var body = go.Add<RigidBody>();
        (body.IsKinematic, body.Mass, body.Drag) = (true, 1f, 0.05f);
        var script = go.Add<T>();
        (script.rb, script.firstParent, script.playerController) = (body, holder, links.Controller);
        (script.layerMask, script.takerLayers) = (links.SolidLayers, links.TakerLayers);
        return (body, script);
    }

    /// <summary>The charge circle on the ground: the object that shows it, and the disc whose scale is the charge.</summary>
    private static (GameObject Parent, Transform Circle) CastCircle(GameEngine engine, Transform root, float size)
    {
        var parent = engine.CreateObject("CastCircle", root);
        parent.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var disc = engine.CreateObject("CastDisc", parent.Transform);
        disc.Transform.LocalPosition = Vector3.Zero;
        disc.Transform.LocalScale = Vector3.Zero;
        PlacesPart.Shape(disc, PrimitiveShape.Cylinder, new Vector3(size, 0.04f, size), Vector3.Zero, Circle);
        return (parent, disc.Transform);
    }

    private static Func<float, float, float> Ground(WorldContext world)
    {
        var field = world.Built.Terrain.Field;
        return (x, z) => field?.SampleHeight(x, z) ?? 0f;
    }

    private static T With<T>(this T component, Action<T> set)
    {
        set(component);
        return component;
    }
}
