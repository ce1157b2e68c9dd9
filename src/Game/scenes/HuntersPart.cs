using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The hunters of a world, in the group the first map extension switches on: one on each hunter patrol, with its
/// shooting sensor, its pool of bullets, the muzzle flash, the footprints its walk leaves (one pool for all of
/// them), its health with the bar over it and the ragdoll it falls into. The first hunter of the lion's and the
/// crocodile's world is the "a hunter" mission's foe.
/// </summary>
public static class HuntersPart
{
    public const string Model = "hunter";
    public const string FootprintsKey = "HunterFootprints";
    public const int Patrols = 2;
    public const int Footprints = 40;
    public const int HunterMission = 6;
    public const float SensorRadius = 14f;
    public const float WalkSpeed = 2f;
    public const float MaxHealth = 100f;
    public const int Power = 40;
    public const float BulletPower = 0.6f;
    public const float Scale = 1.3f;
    /// <summary>The muzzle, in the model's space (scaled with it): the rifle held at the hip, level with the animals' backs.</summary>
    public static readonly Vector3 Muzzle = new(0.22f, 0.95f, 1.05f);

    private static readonly BurstLook MuzzleFlash = new(10, 0.05f, 0.18f, 0.18f, 3f, 20f, 0f, Color.FromBytes(255, 220, 120));

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var engine = world.Engine;
        var gm = world.Built.Manager;
        var player = world.Built.Player;
        if (gm.huntermans is not { } group)
        {
            engine.Log.Warning($"The {world.Animal} world lacks its hunter group; it gets no hunters");
            return;
        }
        DeathRagdoll.DeadPartsTouchOnlyGround(engine.Layers);
        var prints = FootprintPool(world, group.Transform);
        var camCam = world.Built.Camera;
        var bullet = ShotsPart.Bullet(engine, "HuntermanBullet", BulletPower);
        for (var i = 1; i <= Patrols; i++)
        {
            var route = AnchorNames.HunterPatrol(i);
            var points = new List<Transform>();
            for (var p = 0; world.TryAnchor(AnchorNames.RoutePoint(route, p), out var a); p++)
                points.Add(engine.CreateObject("Hunterman" + i + "Point" + p, a.Position, group.Transform).Transform);
            if (points.Count == 0) continue;
            var (hunter, health) = Hunter(world, "Hunterman" + i, points, group.Transform, player.Transform, camCam, gm, prints, bullet);
            if (i == 1 && world.Animal != Animal.Bear) MissionMarks.Mark(world, health, hunter.Transform, HunterMission);
        }
    }

    private static (HuntermanBase Hunter, HealthControllerEnemyBase Health) Hunter(WorldContext world, string name, List<Transform> points,
        Transform group, Transform player, CamCam? camCam, AnimalGameManager gm, FootprintManager prints, GameObject bullet)
    {
        var engine = world.Engine;
        var root = engine.CreateObject(name, points[0].Position, group);
        root.Tag = HugePreyPart.EnemyTag;
        var agent = root.Add<NavAgent>();
        (agent.Speed, agent.AngularSpeed, agent.Acceleration) = (WalkSpeed, 240f, 8f);
        var rootBody = root.Add<RigidBody>();
        rootBody.IsKinematic = true;
        // What the player's mouth bites: the enemy health sits on the same object, so death untags it.
        var hitBox = root.Add<CapsuleCollider>();
        (hitBox.IsTrigger, hitBox.Radius, hitBox.Height, hitBox.Axis, hitBox.Center) = (true, 0.6f * Scale, 1.9f * Scale, CapsuleAxis.Y, new Vector3(0f, 0.95f * Scale, 0f));

        HuntermanBase hunter;
        switch (world.Animal)
        {
            case Animal.Lion: hunter = root.Add<Hunterman>(); break;
            case Animal.Croc: hunter = root.Add<HuntermanCroc>(); break;
            default: hunter = root.Add<HuntermanBear>(); break;
        }
        var health = FoeKit.NewHealth(world, root, bear: true);

        var body = engine.CreateObject(name + "Body", root.Transform);
        // A little larger than life, to read beside the animals from the follow camera.
        body.Transform.LocalScale = new Vector3(Scale);
        var model = body.Add<ModelRenderer>();
        model.Kind = Model;
        var animator = body.Add<Animator>();
        animator.Controller = HuntermanAnimators.Create();
        body.Add<HuntermanAnimationRelay>().hunterman = hunter;
        var ragdoll = FoeKit.Ragdoll<HuntermanRagdoll>(body, animator, new Vector3(0.6f, 1.8f, 0.4f), new Vector3(0f, 0.9f, 0f), 3f);
        (ragdoll.sensorCollider, ragdoll.sensorRigidbody) = (hitBox, rootBody);
        var gun = Child(engine, body.Transform, "GunOutput", Muzzle);
        var flash = MuzzleFlash.Make(engine, "MuzzleFlash", gun);
        var left = Child(engine, body.Transform, "LeftFoot", new Vector3(-0.14f, 0f, 0.05f));
        var right = Child(engine, body.Transform, "RightFoot", new Vector3(0.14f, 0f, 0.05f));

        var sensorCollider = FoeKit.Trigger(engine, "HuntermanShootingSensor", root.Transform, SensorRadius, new Vector3(0f, 0.9f, 0f));
        var sensorGo = sensorCollider.GameObject;
        switch (hunter)
        {
            case Hunterman lion: sensorGo.Add<HuntermanShootingSensor>().hunterman = lion; break;
            case HuntermanCroc croc: sensorGo.Add<HuntermanShootingSensorCroc>().huntermanCroc = croc; break;
            case HuntermanBear bear: sensorGo.Add<HuntermanShootingSensorBear>().hunterman = bear; break;
        }

        hunter.points.AddRange(points);
        (hunter.playerT, hunter.agent, hunter.animator, hunter.camCam, hunter.gameManager) = (player, agent, animator, camCam, gm);
        (hunter.healthControllerEnemy, hunter.sensorCollider, hunter.shootingSensor, hunter.walkSpeed) = (health, sensorCollider, sensorGo, WalkSpeed);
        (hunter.gunOutput, hunter.bullet, hunter.shootParticle) = (gun, bullet, flash);
        (hunter.footprintManager, hunter.leftFootT, hunter.rightFoot) = (prints, left, right);

        FoeKit.Dress(health, engine, root.Transform, model, "Hunterman", MaxHealth, Power, agent, 2.2f * Scale);
        health.ragdollEnemy = ragdoll;
        return (hunter, health);
    }

    /// <summary>The hunters' footprints: dark prints on the ground that fade out as they age.</summary>
    private static FootprintManager FootprintPool(WorldContext world, Transform group)
    {
        var engine = world.Engine;
        var manager = engine.CreateObject(FootprintsKey, group).Add<FootprintManager>();
        for (var i = 0; i < Footprints; i++)
        {
            var go = engine.CreateObject("Footprint" + i);
            PlacesPart.Shape(go, PrimitiveShape.Plane, new Vector3(0.22f, 1f, 0.34f), Vector3.Zero, Color.FromBytes(70, 52, 36, 200));
            var fade = go.Add<FootprintController>();
            fade.theParent = go;
            go.SetActive(false);
            manager.footprints.Add(go);
        }
        return manager;
    }

    private static Transform Child(GameEngine engine, Transform parent, string name, Vector3 local)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }
}
