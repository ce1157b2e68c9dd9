/*
 * Stands one huge animal in each shrine stage's group, wires it to its health and hands those
 * groups to the camera. Build pairs each group with a row of the kinds table by position, and
 * Animal then makes a root that carries the agent, the notice trigger and the controller, with the
 * visible body as its child. Health comes last, because it reads the controller, the body's
 * renderer and its rigid body, which must exist by then. The world's animal decides which
 * controller and which health class are added. HealthBar keeps no state and also serves the guard
 * animal.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The huge animals, one in each huge-prey area a shrine stage opens (giraffe, rhino, elephant), inside that stage's
/// group: agent, patrol points (every other one a "Tree" to graze at), the trigger that notices the player, the attack
/// clip with its hit event, the model that falls at death, the health bar over it and the health itself: the danger
/// hit box in the lion's and the bear's worlds, the enemy health in the crocodile's.
/// </summary>
public static class HugePreyPart
{
    /// <summary>
    /// Well beyond the longest reach in the table (6, the elephant's), so the player is noticed
    /// before coming within attacking distance.
    /// </summary>
    public const float DetectionRadius = 14f;
    public const string DangerSensorTag = "DangerSensor";
    public const string EnemyTag = "Enemy";

    /// <summary>Huge animals are framed from further back than the player.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 26f, -21.8f);

    /// <summary>
    /// Box is width, height and length, and it sizes three things: the hit box, the box the body
    /// falls with and the height of the health bar. Hit is a method name handed to the animator, so
    /// it must name a method that the attack clip's event can reach.
    /// </summary>
    private sealed record Kind(string Name, string Model, float Scale, Vector3 Box, float Reach, float Health, int FirstBonus, int Bonus, string Hit, float AttackClip);

    //                                  name        model       scale  hit box (w, h, l)       reach  health  first  later  hit event (lion, crocodile)                               clip
    private static readonly Kind[] Kinds =
    [
        new("Giraffe",  "giraffe",  1f, new(1.6f, 3.2f, 3.2f), 4f,   300f,  150,   50,  nameof(HugeGrazerControllerBase.HitAttacker),       1.1f),
        new("Rhino",    "rhino",    1f, new(1.8f, 2f, 3.6f),   4.5f, 450f,  200,   75,  nameof(HugeGrazerControllerBase.RhinoHitsAttacker), 1.0f),
        new("Elephant", "elephant", 1f, new(2.8f, 3.4f, 4.4f), 6f,   600f,  300,   100, nameof(HugeGrazerControllerBase.ElephantHitAttacker), 1.3f),
    ];

    private static readonly Color BarBack = new(0f, 0f, 0f, 0.6f);
    private static readonly Color BarRed = Color.FromBytes(230, 60, 50);
    private static readonly Color BarGreen = Color.FromBytes(90, 210, 80);

    /// <summary>
    /// Needs the manager with its stage groups, the player and the camera in world.Built
    /// beforehand. With no groups it adds nothing.
    /// </summary>
    public static void Build(WorldContext world)
    {
        // Portal scenes, numbered from FirstPortal up, get no huge animals.
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var gm = world.Built.Manager;
        var player = world.Built.Player;
        // The camera's huge prey buttons pan to the stage groups.
        var cam = world.Built.Camera;
        cam.hugePreysT.AddRange(gm.hugePreysT);
        // One offset per group, added in the same order, keeps the camera's two lists matched by
        // index.
        foreach (var _ in gm.hugePreysT) cam.hugePreyOffsets.Add(CameraOffset);
        // Stages count from 1 and the lists from 0. The shorter list ends the loop: with two
        // groups, the giraffe and the rhino are built and the elephant is not.
        for (var stage = 1; stage <= Kinds.Length && stage <= gm.hugePreysT.Count; stage++)
            Animal(world, stage, Kinds[stage - 1], gm.hugePreysT[stage - 1], player.Transform);
    }

    private static void Animal(WorldContext world, int stage, Kind kind, Transform group, Transform? player)
    {
        var engine = world.Engine;
        var route = AnchorNames.HugePrey(stage);
        var points = new List<Transform>();
        // Route points are read from 0 until an anchor is missing, so a gap in the numbering cuts
        // off all points after it.
        for (var i = 0; world.TryAnchor(AnchorNames.RoutePoint(route, i), out var a); i++)
        {
            var point = engine.CreateObject(kind.Name + "Point" + i, a.Position, group);
            // Points 1, 3, 5 and so on are the trees; point 0, where the animal starts, is a plain
            // one.
            if (i % 2 == 1) point.Tag = HugePreyControllerBase.TreeTag;
            points.Add(point.Transform);
        }
        // Without route anchors the animal stands at its group's position and its list of targets
        // is empty.
        var start = points.Count > 0 ? points[0].Position : group.Position;

        var root = engine.CreateObject(kind.Name, start, group);
        // Kinematic, so that physics does not push the root about while the agent moves it.
        root.Add<RigidBody>().IsKinematic = true;
        var agent = root.Add<NavAgent>();
        agent.Speed = 1f;
        agent.StoppingDistance = 0.5f;
        var trigger = root.Add<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = DetectionRadius;

        // The enum is written Shared.Animal because the plain name Animal means the method inside
        // this class.
        HugePreyControllerBase controller = world.Animal switch
        {
            Shared.Animal.Lion => root.Add<HugePreyController>(),
            Shared.Animal.Croc => root.Add<HugePreyControllerCroc>(),
            _ => root.Add<HugePreyControllerBear>(),
        };
        controller.agent = agent;
        controller.targets = points;
        controller.hugePreyContainer = root.Transform;
        controller.remainTargetDistance = kind.Reach;
        controller.playerT = player;
        // Only the bear's controller also takes the player's script; it stays null when there is
        // no player.
        if (controller is HugePreyControllerBear bear) bear.playerScript = player?.GameObject.Get<PlayerControllerBear>();

        var body = engine.CreateObject("Body", root.Transform);
        // Scale reaches the body and its fall box only. The hit box and the bar hang from the root
        // and use Box as it is, which agrees while every Scale is 1.
        body.Transform.LocalScale = new Vector3(kind.Scale);
        var renderer = body.Add<ModelRenderer>();
        renderer.Kind = kind.Model;
        var animator = body.Add<Animator>();
        animator.Controller = HugePreyAnimators.Create(kind.Name, kind.AttackClip, kind.Hit, world.Animal);
        controller.animator = animator;
        // The animator sits on the body and the controller on the root, so the relay passes the
        // clip's events up to it.
        body.Add<HugePreyAnimationRelay>().controller = controller;
        // The model is its own ragdoll: kinematic while alive, it falls and rolls at death.
        body.Add<RigidBody>().IsKinematic = true;
        var fallen = body.Add<BoxCollider>();
        fallen.Size = kind.Box;
        // Raised by half its height so that its bottom rests at the feet: the giraffe's 3.2 gives
        // a centre at 1.6.
        fallen.Center = new Vector3(0f, kind.Box.Y * 0.5f, 0f);

        // The bar floats 1.8 above the top of the box, at 5.0 for the giraffe and 3.8 for the
        // rhino.
        var (canvas, line, red) = HealthBar(engine, root.Transform, kind.Box.Y + 1.8f);
        Health(world, stage, kind, root, controller, body, animator, canvas, line, red);
    }

    private static void Health(WorldContext world, int stage, Kind kind, GameObject root, HugePreyControllerBase controller, GameObject body,
        Animator animator, GameObject canvas, Image line, Image red)
    {
        var engine = world.Engine;
        var box = engine.CreateObject("HitBox", root.Transform);
        box.Transform.LocalPosition = new Vector3(0f, kind.Box.Y * 0.5f, 0f);
        var hit = box.Add<BoxCollider>();
        hit.IsTrigger = true;
        hit.Size = kind.Box;
        // Both branches end in this shared base type, so the amounts and bonuses below are set
        // once for all worlds.
        EnemyHealthBase health;
        if (world.Animal == Shared.Animal.Croc)
        {
            box.Tag = EnemyTag;
            var enemy = FoeKit.NewHealth(world, box);
            enemy.itsHugePrey = true;
            enemy.agent = controller.agent;
            enemy.hasHealthCanvas = true;
            enemy.healthCanvas = canvas;
            enemy.healthLineImage = line;
            enemy.redLine = red;
            enemy.modelRederers.Add(body.Get<ModelRenderer>());
            var ragdoll = body.Add<RagdollEnemy>();
            ragdoll.animator = animator;
            // The ragdoll works on the rigid body that Animal has already put on the body, not on
            // the root's.
            ragdoll.pelvisRb = body.Get<RigidBody>();
            ragdoll.notDisappearing = true;
            enemy.ragdollEnemy = ragdoll;
            health = enemy;
        }
        else
        {
            box.Tag = DangerSensorTag;
            box.Name = DangerSensorTag;
            DangerSensorBase danger = world.Animal == Shared.Animal.Lion ? box.Add<DangerSensor>() : box.Add<DangerSensorBear>();
            danger.itsHugePey = true;
            danger.hugePreyController = controller;
            danger.hugePreyAgent = controller.agent;
            danger.hugePreyHealthCanvas = canvas;
            danger.healthLineImage = line;
            danger.modelRederer = body.Get<ModelRenderer>();
            var ragdoll = body.Add<DangerRagdoll>();
            ragdoll.animator = animator;
            ragdoll.pelvisRb = body.Get<RigidBody>();
            danger.dangerRagdoll = ragdoll;
            health = danger;
        }
        // These come from the kind's row: the giraffe gets 300 health, 150 as its first bonus and
        // 50 as the later one.
        health.maxHealth = kind.Health;
        health.powerBonus = kind.FirstBonus;
        health.hugePreyNormalBonus = kind.Bonus;
        health.hugePreyname = kind.Name;
        // The stage number, counted from 1, not the index in the kinds table.
        health.hugePreyNumber = stage;
    }

    /// <summary>A bar over the animal: green health over the red that trails it, square to the camera.</summary>
    internal static (GameObject Canvas, Image Line, Image Red) HealthBar(GameEngine engine, Transform parent, float height)
    {
        var go = engine.CreateObject("HealthCanvas", parent);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // Shrinks canvas units to world units: the 220 by 26 canvas becomes 4.4 by 0.52.
        go.Transform.LocalScale = new Vector3(0.02f);
        var canvas = go.Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Rect.SizeDelta = new Vector2(220f, 26f);
        // Holds the bar at the camera's pitch while the animal under it turns.
        go.Add<KeepsWorldRotation>().rotation = MathX.Euler(CamCam.Pitch, 0f, 0f);
        var red = UiKit.Bar(go.Transform, "RedLine", UiSpot.Middle(0f, 0f, 200f, 20f), BarBack, BarRed);
        red.FillAmount = 1f;
        // The green bar is the red one's sibling, with the same spot and size, so it covers the
        // red when full and each keeps its own fill amount.
        var line = UiKit.Panel(red.Transform.Parent!, "HealthLine", UiSpot.Middle(0f, 0f, 200f, 20f), BarGreen);
        line.RaycastTarget = false;
        line.FillMethod = FillMethod.Horizontal;
        line.FillAmount = 1f;
        return (go, line, red);
    }
}
