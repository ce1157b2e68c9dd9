using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The snakes of the crocodile's snake island and the spiders of the lion's spider island, inside the island's
/// content so they wake when the island is paid for: two nests, each a zone with its ring of crawlers, one chest
/// with its marker that both nests' deaths arm, two lone crawlers with their own sensors, and the king at its spot
/// with the portal its death opens, the way back to the island's pad on the shore. Four crawlers of the first
/// nest are the foes of mission 12.
/// </summary>
public static class CrawlersPart
{
    public const string EnemyTag = HugePreyPart.EnemyTag;
    public const int MissionNest = 12;
    public const int MissionFoes = 4;
    public const float NestRadius = 7f;
    public const float RingRadius = 2.5f;
    public const float ChestSensorRadius = 2.2f;
    public const float PortalRadius = 1.6f;
    public const float BarScale = 0.5f;
    public const float PortalBehindKing = 4f;

    private sealed record World(string Word, string Model, string Chest, string King, Func<int, string> Nest, Type NestCrawler, Type Lone, Type KingType);

    private static readonly World Spiders = new(PlaceNames.SpiderIsland, "spider", LionWorldLayout.SpiderChest, LionWorldLayout.SpiderKing,
        LionWorldLayout.SpiderNest, typeof(SpiderControllerLion), typeof(Spider2ControllerLion), typeof(SpiderKingController));

    private static readonly World Snakes = new(PlaceNames.SnakeIsland, "snake", CrocWorldLayout.SnakeChest, CrocWorldLayout.SnakeKing,
        CrocWorldLayout.SnakeNest, typeof(SnakeController), typeof(Snake2Controller), typeof(SnakeKingController));

    /// <summary>A form's look and toughness in the scene.</summary>
    private sealed record Look(float Scale, float Health, int Power, float Speed, float Damage, float Sensor, float HitRadius, Color Tint);

    //                                    scale  health power speed damage sensor hit   tint
    private static readonly Look NestLook = new(1.5f, 100f,  20,   2f,   5f,    4f,   1f,   Color.White);
    private static readonly Look LoneLook = new(1.8f, 150f,  30,   2.4f, 8f,    6f,   1.2f, Color.FromBytes(255, 220, 200));
    private static readonly Look KingLook = new(3f,   500f,  120,  2f,   14f,   8f,   1.9f, Color.FromBytes(255, 200, 90));

    /// <summary>Nest sizes: the first nest holds the mission's four and one more.</summary>
    private static readonly int[] NestSizes = [5, 4];

    /// <summary>Where the lone crawlers wait, from the island's middle.</summary>
    private static readonly Vector3[] LoneSpots = [new(0f, 0f, -12f), new(-14f, 0f, 8f)];

    private static readonly Color CastColor = new(0.95f, 0.2f, 0.15f, 0.45f);
    private static readonly Color PortalColor = new(0.55f, 0.3f, 0.95f, 0.7f);
    private static readonly Color DeathColor = new(0.45f, 0.8f, 0.3f, 1f);

    private sealed record Links(WorldContext World, AnimalGameManager Manager, Transform Player, PlayerControllerBase Controller,
        PlayerSecondSensorBase Mouth, Transform? Parent);

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var kind = world.Animal switch { Animal.Lion => Spiders, Animal.Croc => Snakes, _ => null };
        if (kind is null || !world.TryAnchor(kind.Word, out var island)) return;
        var gm = world.Built.Manager;
        var player = world.Built.Player;
        var mouth = world.Built.Mouth;
        var controller = world.Built.Controller;
        var place = world.Built.Place<LandPlace>(kind.Word);
        var links = new Links(world, gm, player.Transform, controller, mouth, place?.env?.Transform);

        var chest = Chest(links, kind);
        for (var n = 1; n <= NestSizes.Length && world.TryAnchor(kind.Nest(n), out var nest); n++)
            Nest(links, kind, n, nest.Position, NestSizes[n - 1], chest);
        for (var i = 0; i < LoneSpots.Length; i++)
            Crawler(links, kind, kind.Lone, LoneLook, kind.Model + "Lone" + i, island.Position + LoneSpots[i]);
        if (world.TryAnchor(kind.King, out var king))
        {
            var crawler = Crawler(links, kind, kind.KingType, KingLook, kind.Model + "King", king.Position);
            // Behind the king, seen from the island's middle: a player who fought it face to face is not taken at once.
            var behind = MathX.SafeNormalize(MathX.Flat(king.Position - island.Position));
            crawler.portal = Portal(links, kind, OnGround(world, king.Position + behind * PortalBehindKing), place?.Transform);
        }
    }

    private static void Nest(Links links, World kind, int n, Vector3 at, int size, CrawlerChestBase chest)
    {
        var engine = links.World.Engine;
        var zone = engine.CreateObject(kind.Model + "Nest" + n, at, links.Parent);
        var trigger = zone.Add<SphereCollider>();
        (trigger.IsTrigger, trigger.Radius) = (true, NestRadius);
        zone.Add<RigidBody>().IsKinematic = true;
        PlacesPart.Shape(zone, PrimitiveShape.Cylinder, new Vector3(RingRadius * 2.6f, 0.06f, RingRadius * 2.6f), new Vector3(0f, 0.04f, 0f), SceneryKit.Thatch);
        CrawlerNestBase nest = kind == Snakes ? zone.Add<SnakesManager>() : zone.Add<SpidersManager>();
        (nest.gameManager, nest.thisCollider) = (links.Manager, trigger);
        for (var i = 0; i < size; i++)
        {
            var angle = i * MathF.Tau / size;
            var spot = at + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * RingRadius;
            var crawler = Crawler(links, kind, kind.NestCrawler, NestLook, kind.Model + "Nest" + n + "." + i, spot);
            switch (crawler, nest)
            {
                case (SnakeController snake, SnakesManager snakes):
                    (snake.snakeChest, snake.snakesManager) = ((SnakeChest)chest, snakes);
                    snakes.snakeControllers.Add(snake);
                    break;
                case (SpiderControllerLion spider, SpidersManager spiders):
                    (spider.spiderChest, spider.spidersManager) = ((SpiderChest)chest, spiders);
                    spiders.spiderControllers.Add(spider);
                    break;
            }
            if (n == 1 && i < MissionFoes && crawler.healthControllerEnemy is HealthControllerEnemyBase health)
                MissionMarks.Mark(links.World, health, crawler.Transform, MissionNest);
        }
    }

    /// <summary>
    /// One crawler: the root walks on the agent, holds the controller and its health and is the "Enemy" the mouth
    /// fights; the body under it is the model with its animator; the cast circle, the sensor (lone and king), the
    /// bar and the death effect (nest and lone) or the ragdoll (king) hang on it.
    /// </summary>
    private static CrawlerControllerBase Crawler(Links links, World kind, Type type, Look look, string name, Vector3 at)
    {
        var engine = links.World.Engine;
        var root = engine.CreateObject(name, at, links.Parent);
        root.Tag = EnemyTag;
        root.Add<RigidBody>().IsKinematic = true;
        var hit = root.Add<SphereCollider>();
        (hit.IsTrigger, hit.Radius, hit.Center) = (true, look.HitRadius, new Vector3(0f, 0.4f * look.Scale, 0f));
        var agent = root.Add<NavAgent>();
        (agent.AngularSpeed, agent.Acceleration, agent.StoppingDistance) = (360f, 12f, 0.5f);
        // The lake's water covers its island on the map the agents plan on; the island itself is dry ground.
        agent.AllowWater = true;
        var crawler = (CrawlerControllerBase)root.Add(type);

        var body = engine.CreateObject(name + "Body", root.Transform);
        body.Transform.LocalScale = new Vector3(look.Scale);
        var model = body.Add<ModelRenderer>();
        (model.Kind, model.Color) = (kind.Model, look.Tint);
        var animator = body.Add<Animator>();
        animator.Controller = CrawlerAnimators.Create(kind.Model, crawler.Form);
        body.Add<CrawlerAnimationRelay>().controller = crawler;

        var holder = engine.CreateObject("CastEffect", root.Transform);
        var circle = engine.CreateObject("CastCircle", holder.Transform);
        var radius = crawler.disToAttack + look.HitRadius;
        PlacesPart.Shape(circle, PrimitiveShape.Cylinder, new Vector3(radius * 2f, 0.04f, radius * 2f), new Vector3(0f, 0.06f, 0f), CastColor);
        circle.Transform.LocalScale = Vector3.Zero;
        circle.SetActive(false);

        (crawler.playerT, crawler.agent, crawler.animator, crawler.playerController, crawler.gameManager) = (links.Player, agent, animator, links.Controller, links.Manager);
        (crawler.castParticleT, crawler.castEffectParent, crawler.speed, crawler.damage, crawler.thisCollider) = (circle.Transform, holder, look.Speed, look.Damage, hit);
        crawler.healthControllerEnemy = Health(links, root, body, model, animator, hit, look, crawler.Form.Kind, name);
        // A nest spider has no sensor of its own: only its nest's zone notices the player for it.
        if (crawler is not SpiderControllerLion) Sensor(engine, root.Transform, crawler, look.Sensor);
        return crawler;
    }

    private static HealthControllerEnemyBase Health(Links links, GameObject root, GameObject body, ModelRenderer model, Animator animator,
        Collider hit, Look look, CrawlerKind form, string name)
    {
        var engine = links.World.Engine;
        // Half the huge animals' bar: a nest's bars side by side stay apart.
        var health = FoeKit.EnemyHealth(links.World, root, root.Transform, model, name, look.Health, look.Power, root.Get<NavAgent>(), 1.1f * look.Scale + 0.5f, BarScale);
        (health.playerSecondSensor, health.playerController) = (links.Mouth, links.Controller);
        if (form == CrawlerKind.King)
        {
            // The king falls where it fought; its crawling kin vanish into a puff as their object goes.
            var ragdoll = FoeKit.Ragdoll<RagdollEnemy>(body, animator, new Vector3(1.4f, 0.5f, 1.6f), new Vector3(0f, 0.25f, 0f), 3f);
            (ragdoll.sensorCollider, ragdoll.sensorRigidbody) = (hit, root.Get<RigidBody>());
            health.ragdollEnemy = ragdoll;
            return health;
        }
        health.itHasRagdoll = false;
        health.hasParticle = true;
        health.deathParticle = DeathPuff(engine, root.Transform, name);
        return health;
    }

    private static GameObject DeathPuff(GameEngine engine, Transform parent, string name)
    {
        var go = engine.CreateObject(name + "Death", parent);
        go.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var puff = go.Add<ParticleSystem>();
        (puff.Loop, puff.Burst, puff.Rate, puff.Lifetime, puff.Size, puff.Speed, puff.Spread, puff.Color) = (false, 24, 0f, 0.9f, 0.5f, 3f, 80f, DeathColor);
        puff.DeactivateWhenDone = true;
        go.SetActive(false);
        return go;
    }

    private static void Sensor(GameEngine engine, Transform root, CrawlerControllerBase crawler, float radius)
    {
        var go = FoeKit.Sensor(engine, "CrawlerSensor", root, radius).GameObject;
        switch (crawler)
        {
            case SnakeController nest: go.Add<SnakeSensor>().snakeController = nest; break;
            case Snake2Controller lone: go.Add<Snake2Sensor>().snakeKingController = lone; break;
            case SnakeKingController king: go.Add<SnakeKingSensor>().snakeKingController = king; break;
            case Spider2ControllerLion lone: go.Add<Spider2SensorLion>().controller = lone; break;
            case SpiderKingController king: go.Add<SpiderKingSensor>().controller = king; break;
        }
    }

    /// <summary>The island's chest, shut and unarmed: its marker and its sensor wait for the fourth nest death.</summary>
    private static CrawlerChestBase Chest(Links links, World kind)
    {
        var engine = links.World.Engine;
        var at = links.World.TryAnchor(kind.Chest, out var a) ? a.Position : links.Player.Position;
        var go = engine.CreateObject(kind.Model + "Chest", at, links.Parent);
        var body = engine.CreateObject("ChestBody", go.Transform);
        body.Add<ModelRenderer>().Kind = "chest";
        var animator = body.Add<Animator>();
        animator.Controller = CrawlerAnimators.Chest();
        CrawlerChestBase chest = kind == Snakes ? go.Add<SnakeChest>() : go.Add<SpiderChest>();
        (chest.animator, chest.playerSecondSensor) = (animator, links.Mouth);

        var marker = engine.CreateObject(kind.Model + "ChestMarker", at + new Vector3(0f, GuidePart.MarkerHeight, 0f), go.Transform);
        GuidePart.MarkerLook(marker, marker.Name);
        marker.Add<VerticalArrow>();
        marker.SetActive(false);
        chest.verticalArrow = marker;

        var sensorGo = FoeKit.Trigger(engine, "ChestSensor", go.Transform, ChestSensorRadius).GameObject;
        switch (chest)
        {
            case SnakeChest snake: sensorGo.Add<SnakeChestSensor>().snakeChest = snake; break;
            case SpiderChest spider: sensorGo.Add<SpiderChestSensor>().snakeChest = spider; break;
        }
        sensorGo.SetActive(false);
        chest.chestSensor = sensorGo;
        return chest;
    }

    /// <summary>The king's portal, shut until it dies: a ring at its spot that takes the player back to the pad on the shore.</summary>
    private static GameObject Portal(Links links, World kind, Vector3 at, Transform? pad)
    {
        var engine = links.World.Engine;
        var go = engine.CreateObject(kind.Model + "KingPortal", at, links.Parent);
        PlacesPart.Shape(go, PrimitiveShape.Cylinder, new Vector3(PortalRadius * 2f, 0.08f, PortalRadius * 2f), new Vector3(0f, 0.05f, 0f), PortalColor);
        var glow = go.Add<ParticleSystem>();
        (glow.Rate, glow.Lifetime, glow.Size, glow.Speed, glow.Spread, glow.Color) = (14f, 1.2f, 0.35f, 1.6f, 15f, PortalColor with { A = 1f });
        // Tall, so it meets the player whether the ground behind the king rises or falls.
        var trigger = go.Add<BoxCollider>();
        (trigger.IsTrigger, trigger.Size) = (true, new Vector3(PortalRadius * 2f, 6f, PortalRadius * 2f));
        go.Add<RigidBody>().IsKinematic = true;
        var portal = go.Add<CrawlerKingPortal>();
        portal.playerT = links.Player;
        portal.exit = engine.CreateObject(kind.Model + "KingPortalExit", OnGround(links.World, ShoreExit(links.World, pad)), links.Parent).Transform;
        go.SetActive(false);
        return go;
    }

    private static Vector3 OnGround(WorldContext world, Vector3 at) =>
        world.Built.Terrain.Field is { } field ? at with { Y = field.SampleHeight(at.X, at.Z) } : at;

    /// <summary>A step in front of the island's pad, on the den's side, so the player does not land on the pad itself.</summary>
    private static Vector3 ShoreExit(WorldContext world, Transform? pad)
    {
        var at = pad?.Position ?? Vector3.Zero;
        var den = world.TryAnchor(AnchorNames.Den, out var d) ? d.Position : Vector3.Zero;
        var toward = MathX.Flat(den - at);
        return toward.LengthSquared() > 1e-4f ? at + Vector3.Normalize(toward) * (PlacesPart.FreePowerZoneDistance + 4f) : at;
    }
}
