/*
 * Assembles the charging beasts of a main world from a small table of kinds. Build picks the list
 * for the animal and gathers the shared references in Links; Beast then makes one animal from root
 * to mission mark. The order inside Beast matters: the cast circle must exist before the rhino's
 * parts read its parent, and the hit box, sensor and animator before the health and ragdoll take
 * them. Effects are mostly made switched off and handed to the controller, which owns them from
 * then on.
 */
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
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The charging beasts of the lion's and the crocodile's worlds, each on its own walk in open country (the gorilla
/// at its spot): agent, body with the animator and its clip events, the switching sensor, the enemy health with its
/// bar and ragdoll, the ground circle of its cast, its stun stars, and its own effects (the rhino's spikes and body
/// damager, the elephant's arrow, charge trigger and dust, the gorilla's landing). Mission beasts carry their marker.
/// </summary>
public static class ChargingBeastsPart
{
    /// <summary>
    /// These names are more than labels: a kind's name selects its walk and spot anchors, its
    /// animator and its controller class, and prefixes its objects.
    /// </summary>
    public const string Rhino = BeastAnimators.Rhino;
    public const string Elephant = BeastAnimators.Elephant;
    public const string Giraffe = BeastAnimators.Giraffe;
    public const string Gorilla = BeastAnimators.Gorilla;
    public const string EnemyTag = HugePreyPart.EnemyTag;
    public const string SensorName = "BeastSensor";
    public const string CastCircleName = "CastCircle";
    /// <summary>
    /// The radius on the ground; the cylinder is given the doubled value, 8 across.
    /// </summary>
    public const float CastRadius = 4f;

    /// <summary>One beast's look and scene values; the behaviour's numbers are the controllers' own table.</summary>
    private sealed record Kind(string Name, string Model, float Sensor, Vector3 Box, float Health, int Power, float Damage, float Force);

    //                                          name      model       sensor  hit box (w, h, l)        health  power  damage  push
    private static readonly Kind RhinoKind = new(Rhino,    "rhino",    9f,     new(1.8f, 2f, 3.4f),     400f,   60,    15f,    0f);
    /// <summary>
    /// The one kind with a push, since only the elephant's damager is given Force; the others leave
    /// it at 0.
    /// </summary>
    private static readonly Kind ElephantKind = new(Elephant, "elephant", 12f, new(2.6f, 3.2f, 4.2f),   500f,   80,    30f,    25f);
    private static readonly Kind GiraffeKind = new(Giraffe,  "giraffe",  12f,    new(1.4f, 3.4f, 2.8f),   250f,   40,    10f,    0f);
    private static readonly Kind GorillaKind = new(Gorilla,  "gorilla",  8f,     new(1.6f, 2.4f, 1.8f),   350f,   60,    20f,    0f);

    /// <summary>Which beasts a world has and the mission whose foe each one is.</summary>
    private static readonly (Kind Kind, int Mission)[] LionBeasts = [(GiraffeKind, 5), (RhinoKind, 19), (GorillaKind, 22), (ElephantKind, 24)];
    /// <summary>
    /// No rhino here: its controller and sensor exist only in a lion version, so adding RhinoKind
    /// would put lion classes into the crocodile's world. The gorilla's mission also differs, 19
    /// here and 22 for the lion.
    /// </summary>
    private static readonly (Kind Kind, int Mission)[] CrocBeasts = [(GiraffeKind, 5), (GorillaKind, 19), (ElephantKind, 24)];

    private static readonly Color CircleColor = new(0.9f, 0.2f, 0.15f, 0.45f);
    private static readonly Color ArrowColor = new(1f, 0.45f, 0.1f, 0.85f);
    private static readonly Color StarColor = Color.FromBytes(255, 230, 70);
    private static readonly BurstLook Spikes = new(30, 0.1f, 0.8f, 0.5f, 6f, 30f, 1f, Color.FromBytes(200, 190, 170));
    /// <summary>
    /// Spreads much wider than the spikes, 85 against 30, with bigger particles, so the landing
    /// throws dust outwards where the spikes stay in a tighter bundle.
    /// </summary>
    private static readonly BurstLook Impact = new(44, 0.1f, 0.9f, 0.9f, 7f, 85f, 0.6f, Color.FromBytes(170, 140, 100));

    /// <summary>
    /// Animals without a list get an empty one and leave before the layers are touched. Worlds from
    /// the first portal scene on have no beasts either.
    /// </summary>
    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var beasts = world.Animal switch { Animal.Lion => LionBeasts, Animal.Croc => CrocBeasts, _ => [] };
        if (beasts.Length == 0) return;
        var player = world.Built.Player;
        // Works on the engine's layers and not on one beast, so it runs once, ahead of the loop.
        DeathRagdoll.DeadPartsTouchOnlyGround(world.Engine.Layers);
        var links = new Links(world, player.Transform, player.Get<PlayerControllerBase>(),
            world.Built.Manager, world.Built.Camera);
        foreach (var (kind, mission) in beasts) Beast(links, kind, mission);
    }

    /// <summary>
    /// What the beasts of one world share, gathered once. Controller, manager and camera may be
    /// null and are passed on as they are.
    /// </summary>
    private sealed record Links(WorldContext World, Transform Player, PlayerControllerBase? Controller, AnimalGameManager? Manager, CamCam? Camera);

    /// <summary>
    /// Builds one beast, or nothing when the world has neither a walk nor a spot for it.
    /// </summary>
    private static void Beast(Links links, Kind kind, int mission)
    {
        var world = links.World;
        var engine = world.Engine;
        // The points get no parent, so they stay in the world while the beast walks between them.
        // Counting starts at 0 and ends at the first missing route point.
        var points = new List<Transform>();
        var walk = AnchorNames.BeastWalk(kind.Name);
        for (var i = 0; world.TryAnchor(AnchorNames.RoutePoint(walk, i), out var a); i++)
            points.Add(engine.CreateObject(kind.Name + "Point" + i, a.Position).Transform);
        // The first walk point wins, then the anchor with the kind's own name, where the beast has
        // no points to walk. With neither, the method returns before a root is made, so no
        // half-built beast is left behind.
        Vector3 start;
        if (points.Count > 0) start = points[0].Position;
        else if (world.TryAnchor(kind.Name, out var spot)) start = spot.Position;
        else return;

        var root = engine.CreateObject(kind.Name, start);
        root.Tag = EnemyTag;
        // Kinematic and without gravity, so physics doesn't push or drop a beast that its agent
        // moves.
        var rb = root.Add<RigidBody>();
        (rb.IsKinematic, rb.UseGravity) = (true, false);
        var agent = root.Add<NavAgent>();
        (agent.Speed, agent.AngularSpeed, agent.Acceleration, agent.StoppingDistance) = (1f, 150f, 10f, 0.5f);
        // The root lies at the feet, so the box is raised by half its height: the rhino's is 2
        // high with its centre at 1 and spans 0 to 2. The ragdoll later receives this collider as
        // its main one.
        var hit = root.Add<BoxCollider>();
        (hit.IsTrigger, hit.Size, hit.Center) = (true, kind.Box, new Vector3(0f, kind.Box.Y * 0.5f, 0f));

        var beast = Controller(world.Animal, kind, root);
        (beast.playerT, beast.agent, beast.rb, beast.playerController, beast.gameManager, beast.camCam) = (links.Player, agent, rb, links.Controller, links.Manager, links.Camera);
        // Adds to the controller's own list; a beast at a spot adds nothing.
        beast.points.AddRange(points);

        // The visible body is a child of the root: the root holds agent, hit box and controller,
        // the body holds model, animator and, later, the ragdoll. The relay sits beside the
        // animator and links back to the controller on the root.
        var body = engine.CreateObject(kind.Name + "Body", root.Transform);
        var model = body.Add<ModelRenderer>();
        model.Kind = kind.Model;
        var animator = body.Add<Animator>();
        animator.Controller = BeastAnimators.Create(kind.Name);
        beast.animator = animator;
        body.Add<BeastClipRelay>().beast = beast;

        beast.sensorCollider = Sensor(engine, root.Transform, kind, beast);
        // Stores the inner circle, not its holder. RhinoParts reaches the holder through Parent,
        // so this has to come before the switch.
        beast.castParticleT = CastCircle(engine, root.Transform);
        // Clears the top of the hit box by 0.6, and the health bar goes another 0.8 up: 3.4 for
        // the rhino, 4.6 for the elephant.
        var head = kind.Box.Y + 0.6f;
        // Only controllers that derive from StunningBeastBase get stars, placed by the box sizes
        // near the head: for an elephant 2.72 up and 1.89 forward.
        if (beast is StunningBeastBase stunning) stunning.stunParticle = Stars(engine, root.Transform, kind.Box.Y * 0.85f, kind.Box.Z * 0.45f);
        // Rhino and elephant hurt through separate trigger objects, so their damage goes to those.
        // Gorilla and giraffe have none and keep the damage on the controller.
        switch (beast)
        {
            case RhinoControllerLion rhino: RhinoParts(engine, rhino, kind, links); break;
            case ElephantControllerBase elephant: ElephantParts(engine, elephant, kind, links, world.Animal); break;
            case GorillaControllerBase gorilla:
                gorilla.damage = kind.Damage;
                gorilla.impactParticle = Burst(engine, Impact, "GorillaImpact", root.Transform, new Vector3(0f, 0.2f, 1f));
                break;
            case GiraffeControllerBase giraffe: giraffe.damage = kind.Damage; break;
        }

        // Comes last because the ragdoll needs the colliders and the animator made above. The
        // mission mark in turn needs the health.
        var health = Health(world, kind, root, body, animator, agent, hit, beast.sensorCollider, head + 0.8f);
        beast.healthControllerEnemy = health;
        MissionMarks.Mark(world, health, root.Transform, mission);
    }

    /// <summary>
    /// Adds the controller that fits both kind and world. The last arm takes any other name as a
    /// gorilla, so a new kind needs its own arm here and its own case in Sensor.
    /// </summary>
    private static ChargingBeastBase Controller(Animal animal, Kind kind, GameObject root)
    {
        var lion = animal == Animal.Lion;
        return kind.Name switch
        {
            Rhino => root.Add<RhinoControllerLion>(),
            Elephant => lion ? root.Add<ElephantControllerLion>() : root.Add<ElephantControllerCroc>(),
            Giraffe => lion ? root.Add<GiraffeControllerLion>() : root.Add<GiraffeControllerCroc>(),
            _ => lion ? root.Add<GorillaControllerLion>() : root.Add<GorillaControllerCroc>(),
        };
    }

    /// <summary>
    /// A trigger sphere round the root, with the sensor class that matches the controller's exact
    /// type, because each sensor has its own typed field for it. A controller without a case would
    /// get a bare sphere that reports to nobody.
    /// </summary>
    private static SphereCollider Sensor(GameEngine engine, Transform root, Kind kind, ChargingBeastBase beast)
    {
        var go = engine.CreateObject(SensorName, root);
        var sphere = go.Add<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, kind.Sensor);
        switch (beast)
        {
            case RhinoControllerLion r: go.Add<RhinoSensorLion>().rhinoController = r; break;
            case ElephantControllerLion e: go.Add<ElephantSensorLion>().elephantController = e; break;
            case ElephantControllerCroc e: go.Add<ElephantSensorCroc>().elephantControllerCroc = e; break;
            case GiraffeControllerLion g: go.Add<GiraffeSensorLion>().giraffeController = g; break;
            case GiraffeControllerCroc g: go.Add<GiraffeSensorCroc>().giraffeControllerCroc = g; break;
            case GorillaControllerLion g: go.Add<GorillaSensorLion>().gorillaController = g; break;
            case GorillaControllerCroc g: go.Add<GorillaSensorCroc>().gorillaControllerCroc = g; break;
        }
        return sphere;
    }

    /// <summary>The ground circle under a holder (switched off at death); the circle itself shows while casting, scaled by the timer.</summary>
    private static Transform CastCircle(GameEngine engine, Transform root)
    {
        var holder = engine.CreateObject(CastCircleName, root);
        var circle = engine.CreateObject("CastParticle", holder.Transform);
        circle.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        // Starts at nothing and hidden, so no full circle flashes up before a cast has begun to
        // grow it.
        circle.Transform.LocalScale = Vector3.Zero;
        PlacesPart.Shape(circle, PrimitiveShape.Cylinder, new Vector3(CastRadius * 2f, 0.05f, CastRadius * 2f), Vector3.Zero, CircleColor);
        circle.SetActive(false);
        return circle.Transform;
    }

    /// <summary>Stars circling over the head while stunned.</summary>
    private static GameObject Stars(GameEngine engine, Transform root, float height, float front)
    {
        var go = engine.CreateObject("StunParticle", root);
        go.Transform.LocalPosition = new Vector3(0f, height, front);
        var p = go.Add<ParticleSystem>();
        (p.Rate, p.Lifetime, p.Size, p.Speed, p.Spread, p.Color) = (18f, 0.8f, 0.6f, 1.6f, 85f, StarColor);
        // Made switched off; the controller gets the whole object and so can show the stars by
        // activating it.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A burst that is fired by switching its object on: it plays on activation and switches itself
    /// off when done, ready for the next time. It is left off here so that nothing plays while the
    /// world is built.
    /// </summary>
    private static GameObject Burst(GameEngine engine, BurstLook look, string name, Transform parent, Vector3 at)
    {
        var p = look.Make(engine, name, parent, playOnActivation: true);
        p.DeactivateWhenDone = true;
        p.Transform.LocalPosition = at;
        p.GameObject.SetActive(false);
        return p.GameObject;
    }

    private static void RhinoParts(GameEngine engine, RhinoControllerLion rhino, Kind kind, Links links)
    {
        var root = rhino.Transform;
        // Relies on CastCircle having parented the circle to its holder; the null-forgiving marks
        // would fail here if that step were moved or skipped.
        rhino.castCircle = rhino.castParticleT!.Parent!.GameObject;
        // One unit ahead of the hit box: half of 3.4 plus 1 puts the rhino's spikes 2.7 in front
        // of its root.
        var place = engine.CreateObject("SpikePlace", root);
        place.Transform.LocalPosition = new Vector3(0f, 0.2f, kind.Box.Z * 0.5f + 1f);
        rhino.spikePlace = place.Transform;
        // Detached, so a spike burst stays where the horn struck.
        var spikes = Burst(engine, Spikes, "SpikeParticle", root, Vector3.Zero);
        // Burst asks for a parent, so the spikes are made under the rhino and then let go, keeping
        // their world position.
        spikes.Transform.SetParent(null, keepWorld: true);
        rhino.spikeParticle = spikes.Transform;

        // Centred on the front face of the hit box, 1.7 ahead, and 1.6 deep, so it covers 0.9 to
        // 2.5 in front of the root. It stays switched on, unlike the elephant's.
        var damager = Trigger(engine, "RhinoDamager", root, new Vector3(1.4f, 1.4f, 1.6f), new Vector3(0f, 1f, kind.Box.Z * 0.5f));
        var hurt = damager.Add<RhinoDamagerLion>();
        (hurt.playerController, hurt.damage) = (links.Controller, kind.Damage);
    }

    private static void ElephantParts(GameEngine engine, ElephantControllerBase elephant, Kind kind, Links links, Animal animal)
    {
        var root = elephant.Transform;
        // The shaft is 6 long and starts at the front of the hit box: for a box 4.2 long its
        // centre is at 2.1 + 3 = 5.1, so it spans 2.1 to 8.1.
        var arrow = engine.CreateObject("ChargeArrow", root);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        PlacesPart.Shape(arrow, PrimitiveShape.Box, new Vector3(0.9f, 0.05f, 6f), new Vector3(0f, 0f, kind.Box.Z * 0.5f + 3f), ArrowColor);
        // A flat square turned by 45 degrees, so a corner points ahead, set just past the shaft's
        // end at 8.3. As a child of the arrow it shows and hides with it.
        var tip = engine.CreateObject("ChargeArrowTip", arrow.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, kind.Box.Z * 0.5f + 6.2f);
        tip.Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        PlacesPart.Shape(tip, PrimitiveShape.Box, new Vector3(1.9f, 0.05f, 1.9f), Vector3.Zero, ArrowColor);
        arrow.SetActive(false);
        elephant.arrow = arrow;

        // Tilted forward, so its up direction throws the player ahead of the charge as well as up.
        var damager = Trigger(engine, "ElephantDamager", root, new Vector3(3f, 2.6f, 1.8f), new Vector3(0f, 1.4f, kind.Box.Z * 0.5f + 0.4f));
        damager.Transform.LocalRotation = MathX.Euler(45f, 0f, 0f);
        // The damager class follows the world, as the controller does; the shared base lets one
        // assignment fill both. It also takes the player's body, which the push of 25 acts on.
        ElephantDamagerBase hurt = animal == Animal.Lion ? damager.Add<ElephantDamagerLion>() : damager.Add<ElephantDamagerCroc>();
        (hurt.playerController, hurt.damage, hurt.force, hurt.playerRb) = (links.Controller, kind.Damage, kind.Force, links.Player.GameObject.Get<RigidBody>());
        // Off from the start, so a walking elephant doesn't hurt by touch until its controller
        // switches this on.
        damager.SetActive(false);
        elephant.damager = damager;

        var dust = engine.CreateObject("DustParticle", root);
        // Behind the root by 0.4 of the body's length, 1.68 for the elephant, so the dust rises at
        // the hind legs.
        dust.Transform.LocalPosition = new Vector3(0f, 0.3f, -kind.Box.Z * 0.4f);
        var p = dust.Add<ParticleSystem>();
        (p.Rate, p.Lifetime, p.Size, p.Speed, p.Spread, p.Color) = (36f, 0.9f, 1.1f, 1.6f, 70f, Color.FromBytes(190, 160, 120));
        dust.SetActive(false);
        elephant.dustParticle = dust;
    }

    /// <summary>
    /// Adds no rigid body of its own; the damagers are children of a beast's root, which already
    /// has a kinematic one.
    /// </summary>
    private static GameObject Trigger(GameEngine engine, string name, Transform parent, Vector3 size, Vector3 at)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var box = go.Add<BoxCollider>();
        (box.IsTrigger, box.Size) = (true, size);
        return go;
    }

    /// <summary>
    /// Joins health and ragdoll. The body must already have its ModelRenderer, as the lookup isn't
    /// checked for null.
    /// </summary>
    private static HealthControllerEnemyBase Health(WorldContext world, Kind kind, GameObject root, GameObject body, Animator animator,
        NavAgent agent, Collider hit, Collider sensor, float barHeight)
    {
        var health = FoeKit.EnemyHealth(world, root, root.Transform, body.Get<ModelRenderer>()!, kind.Name, kind.Health, kind.Power, agent, barHeight);
        // Uses the same size and centre as the hit box, so the falling body matches the living
        // one. It is also told of the hit box and the sensor, the two colliders that belong to the
        // living beast.
        var ragdoll = FoeKit.Ragdoll<RagdollEnemy>(body, animator, kind.Box, new Vector3(0f, kind.Box.Y * 0.5f, 0f), 3f);
        (ragdoll.mainCollider, ragdoll.sensorCollider) = (hit, sensor);
        health.ragdollEnemy = ragdoll;
        return health;
    }
}
