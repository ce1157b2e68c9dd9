using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// What the foe parts share when they put a foe in the world: the links every foe takes, its sensor on the layer
/// that meets only the player (so a thrown fruit or melon never bursts on a foe's notice zone), and the enemy
/// health with its bar and ragdoll.
/// </summary>
internal static class FoeKit
{
    public const string SensorLayerName = "CreatureSensor";
    public const string EnemyTag = "Enemy";

    /// <summary>The scene links that every foe of these parts takes.</summary>
    internal sealed record Links(Transform? Player, PlayerControllerBase? Controller, Animator? PlayerAnimator, AnimalGameManager? Manager, CamCam? Camera)
    {
        public static Links Of(WorldContext world)
        {
            var player = world.Built.Player;
            return new Links(player.Transform, player.Get<PlayerControllerBase>(), player.GetInChildren<Animator>(true),
                world.Built.Manager, world.Built.Camera);
        }
    }

    /// <summary>The layer of the foes' notice zones: named on first use, it meets the player's layer only.</summary>
    public static int SensorLayer(GameEngine engine)
    {
        var layers = engine.Layers;
        var layer = layers.IndexOf(SensorLayerName);
        if (layer >= 0) return layer;
        for (layer = ShotLayers.Thrown + 1; layer < 32 && layers.NameOf(layer) is not null; layer++) { }
        if (layer >= 32) return 0;
        layers.SetName(layer, SensorLayerName);
        for (var other = 0; other < 32; other++) layers.SetCollide(layer, other, other == PlayerPart.PlayerLayer);
        return layer;
    }

    /// <summary>
    /// The layer of the monkeys' fruit: it meets the animal's bullet hit box, the ground and the world's zones, but
    /// passes the animal's body and the foes' notice zones, so the hit box is what it meets at the animal.
    /// </summary>
    public static int ThrownLayer(GameEngine engine)
    {
        ShotLayers.Setup(engine.Layers);
        engine.Layers.SetCollide(ShotLayers.Thrown, PlayerPart.PlayerLayer, false);
        engine.Layers.SetCollide(ShotLayers.Thrown, SensorLayer(engine), false);
        return ShotLayers.Thrown;
    }

    /// <summary>A kinematic trigger sphere under <paramref name="parent"/>.</summary>
    public static SphereCollider Trigger(GameEngine engine, string name, Transform parent, float radius, Vector3 at = default)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var sphere = go.Add<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, radius);
        go.Add<RigidBody>().IsKinematic = true;
        return sphere;
    }

    /// <summary>A notice zone on the sensor layer.</summary>
    public static SphereCollider Sensor(GameEngine engine, string name, Transform parent, float radius)
    {
        var zone = Trigger(engine, name, parent, radius);
        zone.GameObject.Layer = SensorLayer(engine);
        return zone;
    }

    public static GameObject Model(GameEngine engine, string name, Transform parent, string kind, float scale = 1f)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalScale = new Vector3(scale);
        go.Add<ModelRenderer>().Kind = kind;
        return go;
    }

    public static NavAgent Agent(GameObject root, float speed, bool water = false)
    {
        var agent = root.Add<NavAgent>();
        (agent.Speed, agent.AngularSpeed, agent.Acceleration, agent.StoppingDistance, agent.AllowWater) = (speed, 200f, 10f, 0.5f, water);
        return agent;
    }

    /// <summary>
    /// The enemy health of a foe the player fights hand to hand: its hit box tagged "Enemy" at chest height, the bar
    /// over it and the model as its ragdoll, falling at death.
    /// </summary>
    public static HealthControllerEnemyBase Health(WorldContext world, GameObject root, GameObject body, Animator? animator, Vector3 box,
        float maxHealth, int power, NavAgent? agent)
    {
        var engine = world.Engine;
        var hit = HitBox(engine, "HitBox", root.Transform, EnemyTag, box, new Vector3(0f, box.Y * 0.5f, 0f));
        var health = EnemyHealth(world, hit.GameObject, root.Transform, body.Get<ModelRenderer>(), root.Name, maxHealth, power, agent, box.Y + 1f);
        var ragdoll = Ragdoll<RagdollEnemy>(body, animator, box, new Vector3(0f, box.Y * 0.5f, 0f));
        ragdoll.mainCollider = hit;
        health.ragdollEnemy = ragdoll;
        return health;
    }

    /// <summary>A tagged kinematic trigger box under <paramref name="parent"/>: what the animal's bites and shots meet.</summary>
    public static BoxCollider HitBox(GameEngine engine, string name, Transform parent, string tag, Vector3 size, Vector3 at)
    {
        var go = engine.CreateObject(name, parent);
        go.Tag = tag;
        go.Transform.LocalPosition = at;
        var hit = go.Add<BoxCollider>();
        (hit.IsTrigger, hit.Size) = (true, size);
        go.Add<RigidBody>().IsKinematic = true;
        return hit;
    }

    /// <summary>
    /// Every foe's enemy health: the world's variant on <paramref name="on"/> (the foe's root or its hit box), its
    /// numbers, the shine its model takes when hit and the world bar over <paramref name="barOver"/>.
    /// </summary>
    public static HealthControllerEnemyBase EnemyHealth(WorldContext world, GameObject on, Transform barOver, ModelRenderer? model, string shine,
        float maxHealth, int power, NavAgent? agent, float barHeight, float barScale = 1f, bool bear = false) =>
        Dress(NewHealth(world, on, bear), world.Engine, barOver, model, shine, maxHealth, power, agent, barHeight, barScale);

    /// <summary>
    /// The world's enemy health class on <paramref name="on"/>; only foes that meet the bear (<paramref name="bear"/>)
    /// take its own class there, the others the lion's.
    /// </summary>
    public static HealthControllerEnemyBase NewHealth(WorldContext world, GameObject on, bool bear = false)
    {
        var health = bear
            ? DangersPart.Variant<HealthControllerEnemyBase, HealthControllerEnemy, HealthControllerEnemyCroc, HealthControllerEnemyBear>(world.Animal, on)
            : world.Animal == Animal.Croc ? on.Add<HealthControllerEnemyCroc>() : on.Add<HealthControllerEnemy>();
        // A huge animal's or a boss's death asks the world's ad break for a break a few seconds later.
        health.interTimer = world.Built.InterTimer;
        return health;
    }

    /// <summary>The numbers, the model's normal and shiny materials and the world bar (scaled by <paramref name="barScale"/>) of a new health.</summary>
    public static HealthControllerEnemyBase Dress(HealthControllerEnemyBase health, GameEngine engine, Transform barOver, ModelRenderer? model, string shine,
        float maxHealth, int power, NavAgent? agent, float barHeight, float barScale = 1f)
    {
        (health.maxHealth, health.powerBonus, health.agent) = (maxHealth, power, agent);
        health.modelRederers.Add(model);
        health.normalMaterial = model?.Material;
        health.shinyMaterial = Shine(shine);
        var (canvas, line, red) = HugePreyPart.HealthBar(engine, barOver, barHeight);
        if (barScale != 1f) canvas.Transform.LocalScale *= barScale;
        (health.hasHealthCanvas, health.healthCanvas, health.healthLineImage, health.redLine) = (true, canvas, line, red);
        return health;
    }

    /// <summary>The bright white a model flashes when hit or bitten, named after its owner.</summary>
    public static Material Shine(string name)
    {
        var shine = new Material(name + "Shine", Color.White);
        shine.SetFloat(Material.GlowName, 0.75f);
        return shine;
    }

    /// <summary>
    /// The model as its own ragdoll: kinematic while alive, a box of <paramref name="size"/> that falls and rolls at death.
    /// </summary>
    public static T Ragdoll<T>(GameObject body, Animator? animator, Vector3 size, Vector3 center, float? attackerPower = null) where T : DeathRagdoll, new()
    {
        var pelvis = body.Add<RigidBody>();
        pelvis.IsKinematic = true;
        var fallen = body.Add<BoxCollider>();
        (fallen.Size, fallen.Center) = (size, center);
        var ragdoll = body.Add<T>();
        (ragdoll.animator, ragdoll.pelvisRb) = (animator, pelvis);
        if (attackerPower is { } power) ragdoll.attackerPower = power;
        return ragdoll;
    }

    /// <summary>The burst shown where a projectile ends.</summary>
    public static readonly BurstLook Splat = new(10, 0.1f, 0.5f, 0.18f, 2.5f, 1f, 4f, Color.FromBytes(240, 230, 180));
}
