using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The dangers of a world: its own kind of raider (templates for the waves and the two mission dangers, and one
/// prey-danger template per prey-danger group with its patrol circle), the wave spawner at the danger anchors that
/// the shrine's opening switches on, the prey-danger spawner in the group the first map extension switches on,
/// the zone where raiders eat what they stole, and the den-under-attack warning.
/// </summary>
public static class DangersPart
{
    public const string WaveSpawnerKey = "DangerManager";
    public const string DenWarningKey = "BaseWarning";
    public const string DangerZoneKey = "DangerZone";
    public const string HitBoxName = "DangerSensor";
    public const string HitBoxTag = "DangerSensor";
    public const string FirstSensorName = "EnemyFirstSensor";
    public const string PreyFinderName = "DangerPreyFinder";
    public const float QuickTimer = 5f;
    public const float LongTimer = 60f;
    public const float FirstSensorRadius = 5f;
    public const float PreyFinderRadius = 10f;
    public const float PatrolRadius = 10f;
    public const int PatrolPoints = 5;

    /// <summary>A world's danger kind: its model and name, pace, toughness and reach.</summary>
    private sealed record DangerKind(string Name, string Model, float Walk, float Run, int MaxHealth, float Reach, int Power, float Scale);

    //                                            name      model     walk  run   health reach power scale
    private static readonly DangerKind Hyena = new("Hyena",  "hyena",  2.2f, 4.6f, 150,   2.2f,  25,   1.4f);
    private static readonly DangerKind Jackal = new("Jackal", "jackal", 2.4f, 5.0f, 120,   2.0f,  25,   1.5f);
    private static readonly DangerKind Wolf = new("Wolf",   "wolf",   2.3f, 4.8f, 160,   2.3f,  25,   1.4f);

    private static DangerKind KindOf(Animal animal) => animal switch { Animal.Lion => Hyena, Animal.Croc => Jackal, _ => Wolf };

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var engine = world.Engine;
        DeathRagdoll.DeadPartsTouchOnlyGround(engine.Layers);
        if (world.Built.Hole is not { } haven)
        {
            engine.Log.Warning($"The {world.Animal} world has no den hole; it gets no dangers");
            return;
        }
        world.Built.DenWarning = DenWarning(world, haven, world.Built.Camera);
        var links = LinksOf(world)!;
        var (player, mouth) = (world.Built.Player, world.Built.Mouth);
        WaveSpawner(world, links);
        PreySpawner(world, links);
        FirstDanger(world, links);
        // The crocodile's first meal outside the tutorial shows the way to the den for its first mission.
        if (mouth is PlayerSecondSensorCroc croc)
        {
            var arrow = PlayerPointer<MissionArrow>(world, player, MissionArrowKey, MissionArrowColor);
            arrow.target = haven;
            croc.missionArrow = arrow.GameObject;
        }
    }

    /// <summary>The links every danger takes; none in a world whose den warning is not built (it has no den hole).</summary>
    private static Links? LinksOf(WorldContext world)
    {
        var built = world.Built;
        if (built.DenWarning is not { } warning || built.Hole is not { } haven) return null;
        return new Links(world, built.Manager, built.Player.Transform, built.Mouth, haven, built.Camera, built.MissionBar,
            warning, built.Guide as ArrowController);
    }

    private sealed record Links(WorldContext World, AnimalGameManager Manager, Transform Player, PlayerSecondSensorBase Mouth,
        Transform Haven, CamCam? Camera, MissionBar? Bar, BaseWarning Warning, ArrowController? Guide);

    // ---- spawners ----

    private static void WaveSpawner(WorldContext world, Links links)
    {
        var engine = world.Engine;
        var go = links.Manager is GameManagerCroc { dangerManager: { } crocs } ? crocs : engine.CreateObject(WaveSpawnerKey);
        world.Built.WaveSpawner = go;
        go.SetActive(false);
        var spawner = Variant<DangerManagerBase, DangerManager, DangerManagerCroc, DangerManagerBear>(world.Animal, go);
        (spawner.quickTimer, spawner.longTimer, spawner.playerT, spawner.playerSecondSensor) = (QuickTimer, LongTimer, links.Player, links.Mouth);
        if (world.Animal != Animal.Bear) spawner.camCam = links.Camera;
        for (var i = 1; world.TryAnchor(AnchorNames.DangerSpawn(i), out var a); i++)
            spawner.zones.Add(Zone(engine, "DangerSpawnZone" + i, a.Position, links.Haven.Position));
        if (spawner.zones.Count == 0) engine.Log.Warning($"The {world.Animal} world has no danger anchors; no waves come");

        var zone = engine.CreateObject(DangerZoneKey, spawner.zones.Count > 0 ? spawner.zones[0].Position : links.Haven.Position + new Vector3(25f, 0f, 0f));
        // Element 0 is also the type-1 mission danger, element 1 the type-2 one.
        spawner.dangers.Add(Danger(world, links, "Raider", d => (d.havenDanger, d.dangerZone) = (true, zone.Transform)));
        spawner.dangers.Add(Danger(world, links, "Raider", d => (d.havenDanger, d.dangerZone, d.dangerType1, d.dangerType2) = (true, zone.Transform, false, true)));

        switch (links.Bar)
        {
            case TaskbarManagerLion lion: lion.dangerManager = (DangerManager)spawner; break;
            case TaskbarManagerCroc croc: croc.dangerManagerCroc = (DangerManagerCroc)spawner; break;
        }
        switch (world.Built.Place<PayInPlace>(PlaceNames.Shrine))
        {
            case ShrinePlace shrine: shrine.dangerManager = go; break;
        }
    }

    private static void PreySpawner(WorldContext world, Links links)
    {
        if (links.Manager.preyDangers is not { } group) return;
        var engine = world.Engine;
        var spawner = group.Add<PreyDangersManager>();
        (spawner.quickTimer, spawner.longTimer, spawner.playerT) = (QuickTimer, LongTimer, links.Player);
        for (var i = 1; world.TryAnchor(AnchorNames.PreyDangerSpawn(i), out var a); i++)
        {
            spawner.zones.Add(Zone(engine, "PreyDangerZone" + i, a.Position, links.Haven.Position));
            var points = Patrol(engine, "PreyDangerPatrol" + i, a.Position);
            spawner.preyDangers.Add(Danger(world, links, "Prowler" + i, d =>
            {
                (d.preyDanger, d.preyDangersManager) = (true, spawner);
                d.points.AddRange(points);
            }));
        }
    }

    // ---- the lion tutorial's first danger ----

    public const string FirstDangerWarnerKey = "FirstDangerWarner";
    public const string MeatMarkerKey = "MeatVerticalArrow";

    /// <summary>The den is this near when the warner lets the first raider in, on the way back from the lake.</summary>
    public const float WarnerRadius = 40f;

    /// <summary>
    /// The raider of the lion's lake lesson, placed in the scene and switched off: the warner around the den lets it
    /// in when the lion comes back from its drink; it steals at the den, eats at its own zone near the den, and the
    /// piece it drops is marked. The guide's first-danger marker rides on it.
    /// </summary>
    private static void FirstDanger(WorldContext world, Links links)
    {
        if (links.Guide is not { } guide || links.Mouth is not PlayerSecondSensor mouth) return;
        if (!world.TryAnchor(LionWorldLayout.FirstDanger, out var start) || !world.TryAnchor(LionWorldLayout.FirstDangerZone, out var eat)) return;
        var engine = world.Engine;
        var zone = engine.CreateObject(LionWorldLayout.FirstDangerZone, eat.Position);
        var marker = engine.CreateObject(MeatMarkerKey);
        GuidePart.MarkerLook(marker, MeatMarkerKey);
        marker.Add<VerticalArrow>();
        marker.SetActive(false);
        DangerController? raider = null;
        var root = Danger(world, links, "FirstRaider", d =>
        {
            // Not a mission danger: its death steps no mission.
            (d.havenDanger, d.dangerZone, d.dangerType1) = (true, zone.Transform, false);
            raider = (DangerController)d;
            raider.meatVarrow = marker;
        });
        root.Transform.Position = start.Position;
        var toDen = MathX.SafeNormalize(MathX.Flat(links.Haven.Position - start.Position));
        if (toDen.LengthSquared() > 0f) root.Transform.Rotation = MathX.LookRotation(toDen);
        guide.firstDanger = root.Transform;
        if (guide.verticalArrows.Count > FirstDangerMarker)
        {
            var over = GuidePart.FollowingMarker(engine, GuidePart.MarkerPrefix + FirstDangerMarker, root.Transform);
            guide.verticalArrows[FirstDangerMarker] = over;
            raider!.verticalArrow = over;
        }

        var warner = Trigger(engine, FirstDangerWarnerKey, links.Haven, WarnerRadius);
        warner.Transform.SetParent(null, keepWorld: true);
        var go = warner.GameObject;
        var warn = go.Add<FirstDangerWarner>();
        (warn.firstDanger, warn.camCam, warn.playerController) = (root, links.Camera, links.Player.GameObject.Get<PlayerControllerBase>());
        go.SetActive(false);
        mouth.firstDangerWarner = go;
    }

    // ---- the mate's dangers ----

    public const string FamilyDangersKey = "FamilyDangers";
    public const int FamilyDangerCount = 3;

    /// <summary>How far from the mate her dangers wait to come at her.</summary>
    public const float FamilyDangerDistance = 18f;

    private const float FamilyDangerReachStep = 0.9f;

    /// <summary>
    /// The three dangers that come for the mate, in one group switched on with her: each runs at her again and again,
    /// never hurts anyone, and reports its death to her. Placed around her on the side away from the den.
    /// </summary>
    public static GameObject? FamilyDangers(WorldContext world, MotherController mate)
    {
        // The family comes after the dangers: its mate's dangers are made from the same links.
        if (LinksOf(world) is not { } links) return null;
        var engine = world.Engine;
        var group = engine.CreateObject(FamilyDangersKey);
        var body = mate.motherContainer ?? mate.Transform;
        var away = MathX.SafeNormalize(MathX.Flat(body.Position - links.Haven.Position));
        if (away.LengthSquared() == 0f) away = Vector3.UnitZ;
        for (var i = 0; i < FamilyDangerCount; i++)
        {
            // Each strikes from a little farther than the one before, so the three do not stand in one spot at her.
            var reach = i * FamilyDangerReachStep;
            var root = Danger(world, links, "Family" + i, d =>
            {
                (d.familyDanger, d.dangerType1, d.motherT, d.motherScript) = (true, false, body, mate);
                d.remainTargetDistance += reach;
            });
            var side = Vector3.Transform(away, MathX.Euler(0f, (i - 1) * 40f, 0f));
            root.Transform.Position = body.Position + side * FamilyDangerDistance;
            root.Transform.Rotation = MathX.LookRotation(-side);
            root.Transform.SetParent(group.Transform, keepWorld: true);
            root.SetActive(true);
        }
        group.SetActive(false);
        return group;
    }

    /// <summary>The guide's marker the first-danger pan shows (over the raider).</summary>
    public const int FirstDangerMarker = 3;

    /// <summary>A spawn zone facing the den, so a wave is laid out toward it.</summary>
    private static Transform Zone(GameEngine engine, string name, Vector3 at, Vector3 den)
    {
        var go = engine.CreateObject(name, at);
        var toDen = (den - at) with { Y = 0f };
        if (toDen.LengthSquared() > 1e-6f) go.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(toDen));
        return go.Transform;
    }

    private static List<Transform> Patrol(GameEngine engine, string name, Vector3 centre)
    {
        var points = new List<Transform>();
        for (var i = 0; i < PatrolPoints; i++)
        {
            var angle = i * MathF.Tau / PatrolPoints;
            points.Add(engine.CreateObject(name + "." + i, centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * PatrolRadius).Transform);
        }
        return points;
    }

    // ---- one danger ----

    /// <summary>
    /// A danger template, switched off: the container walks on the agent and carries the first sensor and the prey
    /// finder; the body under it holds the controller, the animator, the model and the ragdoll (its own body is the
    /// pelvis) with the mouth point and the hit box.
    /// </summary>
    private static GameObject Danger(WorldContext world, Links links, string role, Action<DangerControllerBase> setRole)
    {
        var engine = world.Engine;
        var kind = KindOf(world.Animal);
        var root = engine.CreateObject(kind.Name + role);
        // A little larger than life, to read as a threat beside the player's animal.
        root.Transform.LocalScale = new Vector3(kind.Scale);
        var agent = root.Add<NavAgent>();
        (agent.Speed, agent.AngularSpeed, agent.Acceleration) = (kind.Walk, 360f, 12f);
        root.Add<RigidBody>().IsKinematic = true;
        var container = root.Add<CapsuleCollider>();
        (container.Radius, container.Height, container.Axis, container.Center, container.Enabled) = (0.5f, 1.8f, CapsuleAxis.Z, new Vector3(0f, 0.6f, 0f), false);

        var body = engine.CreateObject(kind.Name + "Body", root.Transform);
        body.Add<ModelRenderer>().Kind = kind.Model;
        var animator = body.Add<Animator>();
        animator.Controller = DangerAnimators.Create(kind.Model);
        var pelvis = body.Add<RigidBody>();
        pelvis.IsKinematic = true;
        var part = body.Add<BoxCollider>();
        (part.Size, part.Center) = (new Vector3(0.7f, 0.7f, 1.6f), new Vector3(0f, 0.6f, 0f));
        var ragdoll = body.Add<DangerRagdoll>();
        (ragdoll.pelvisRb, ragdoll.animator, ragdoll.attackerPower) = (pelvis, animator, 4f);
        var mouthPoint = engine.CreateObject("DangerMouth", new Vector3(0f, 0.8f, 1.1f), body.Transform);
        mouthPoint.Transform.LocalPosition = new Vector3(0f, 0.8f, 1.1f);

        var danger = Controller(world.Animal, body);
        (danger.dangerContainer, danger.agent, danger.animator, danger.containerCollider) = (root.Transform, agent, animator, container);
        (danger.playerT, danger.haven, danger.dangerMouth, danger.camCam) = (links.Player, links.Haven, mouthPoint.Transform, links.Camera);
        (danger.gameManager, danger.playerSecondSensor, danger.baseWarning) = (links.Manager, links.Mouth, links.Warning);
        (danger.walkSpeed, danger.runSpeed, danger.remainTargetDistance) = (kind.Walk, kind.Run, kind.Reach);
        if (world.Animal != Animal.Bear) danger.taskbarManager = links.Bar;
        if (danger is DangerController lion) lion.arrowController = links.Guide;
        danger.meat = MeatPiece(engine, world.Animal, 1);
        danger.ostrichMeat = MeatPiece(engine, world.Animal, 2);
        danger.buffaloMeat = MeatPiece(engine, world.Animal, 3);
        setRole(danger);

        var hitBox = HitBox(world.Animal, body, kind, links, danger, ragdoll);
        var first = Trigger(engine, FirstSensorName, root.Transform, FirstSensorRadius);
        var sensor = Variant<EnemyFirstSensorBase, EnemyFirstSensor, EnemyFirstSensorCroc, EnemyFirstSensorBear>(world.Animal, first.GameObject);
        sensor.dangerController = danger;
        danger.dangerFirstSensorCollider = first;
        hitBox.dangerFirstSensor = first.GameObject;
        if (danger.preyDanger)
        {
            var finder = Trigger(engine, PreyFinderName, root.Transform, PreyFinderRadius);
            var nose = Variant<DangerPreyFinderBase, DangerPreyFinder, DangerPreyFinderCroc, DangerPreyFinderBear>(world.Animal, finder.GameObject);
            nose.dangerController = danger;
            danger.preyFinder = finder.GameObject;
        }
        root.SetActive(false);
        return root;
    }

    private static DangerControllerBase Controller(Animal animal, GameObject body) =>
        Variant<DangerControllerBase, DangerController, DangerControllerCroc, DangerControllerBear>(animal, body);

    /// <summary>The animal's own class of a family, added to <paramref name="go"/>.</summary>
    internal static TBase Variant<TBase, TLion, TCroc, TBear>(Animal animal, GameObject go)
        where TBase : Component
        where TLion : TBase, new()
        where TCroc : TBase, new()
        where TBear : TBase, new() => animal switch
    {
        Animal.Lion => go.Add<TLion>(),
        Animal.Croc => go.Add<TCroc>(),
        _ => go.Add<TBear>(),
    };

    private static DangerSensorBase HitBox(Animal animal, GameObject body, DangerKind kind, Links links, DangerControllerBase danger, DangerRagdoll ragdoll)
    {
        var trigger = Trigger(body.Engine, HitBoxName, body.Transform, 1.1f);
        var go = trigger.GameObject;
        go.Tag = HitBoxTag;
        go.Transform.LocalPosition = new Vector3(0f, 0.7f, 0.2f);
        var box = Variant<DangerSensorBase, DangerSensor, DangerSensorCroc, DangerSensorBear>(animal, go);
        if (box is DangerSensorCroc croc) croc.dangerRb = ragdoll.pelvisRb;
        (box.maxHealth, box.powerBonus, box.dangerController, box.dangerRagdoll) = (kind.MaxHealth, kind.Power, danger, ragdoll);
        (box.playerSecondSensor, box.playerController, box.gameManager) = (links.Mouth, links.Player.GameObject.Get<PlayerControllerBase>(), links.Manager);
        box.modelRederer = body.Get<ModelRenderer>();
        box.normalMaterial = box.modelRederer!.Material;
        // A hit flashes the body bright, as the player's bites do the prey.
        box.shineMaterial = FoeKit.Shine("Danger");
        ragdoll.sensorCollider = trigger;
        ragdoll.sensorRigidbody = go.Get<RigidBody>();
        return box;
    }

    internal static SphereCollider Trigger(GameEngine engine, string name, Transform parent, float radius) =>
        FoeKit.Trigger(engine, name, parent, radius, new Vector3(0f, 0.7f, 0f));

    /// <summary>A piece a danger carries: named with its meat word so the den counts it, loose and solid once dropped.</summary>
    internal static GameObject MeatPiece(GameEngine engine, Animal animal, int type)
    {
        var go = engine.CreateObject(MeatTypes.PieceWord(animal, type) + "Meat");
        go.Tag = HuntPart.MeatTag;
        var renderer = go.Add<ModelRenderer>();
        (renderer.Kind, renderer.Color) = ("meat", HuntPart.MeatColors[type - 1]);
        go.Transform.LocalScale = new Vector3(0.6f);
        var box = go.Add<BoxCollider>();
        (box.Size, box.Center, box.Enabled) = (new Vector3(1.2f, 0.9f, 1.6f), new Vector3(0f, 0.45f, 0.4f), false);
        go.Add<RigidBody>().IsKinematic = true;
        go.SetActive(false);
        return go;
    }

    // ---- the den warning ----

    /// <summary>The warning stands in front of the den in red, readable from the follow camera; a first warning pans the camera to the raider.</summary>
    private static BaseWarning DenWarning(WorldContext world, Transform den, CamCam? camCam)
    {
        var label = UiKit.WorldLabel(world.Engine, DenWarningKey, null, den.Position + new Vector3(0f, 2.5f, -6f), 0.05f, new Vector2(420f, 80f),
            "Raiders at your den!", 52, Color.FromBytes(255, 70, 50));
        var go = label.GameObject;
        var animator = go.Add<Animator>();
        animator.Controller = UiPulse.Controller(DenWarningKey, (BaseWarning.WarningTrigger, 0.9f));
        var warning = go.Add<BaseWarning>();
        (warning.animator, warning.camCam) = (animator, camCam);
        go.SetActive(false);
        return warning;
    }

    // ---- the mate's arrow ----

    public const string MateArrowKey = "ArrowControllerCroc";
    private static readonly Color MateArrowColor = Color.FromBytes(255, 150, 190);

    /// <summary>
    /// The crocodile's and the bear's small mother arrow: a flat pointer over the player's head, off until the mate
    /// starts to follow, pointing at her or at her sleeping place as she asks.
    /// </summary>
    public static ArrowControllerCroc MateArrow(WorldContext world, GameObject player, Transform mother, Transform breedPlace)
    {
        var arrow = PlayerPointer<ArrowControllerCroc>(world, player, MateArrowKey, MateArrowColor);
        (arrow.mother, arrow.breedPlace) = (mother, breedPlace);
        world.Built.Camera.arrowControllerCroc = arrow.GameObject;
        return arrow;
    }

    public const string MissionArrowKey = "MissionArrow";
    private static readonly Color MissionArrowColor = Color.FromBytes(255, 220, 60);

    /// <summary>A flat pointer over the player's head, switched off until its owner shows it.</summary>
    internal static T PlayerPointer<T>(WorldContext world, GameObject player, string key, Color color) where T : FlatPointer, new()
    {
        var engine = world.Engine;
        var go = engine.CreateObject(key, player.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);
        PlacesPart.Shape(engine.CreateObject("Shaft", go.Transform), PrimitiveShape.Box, new Vector3(0.25f, 0.12f, 1.3f), new Vector3(0f, 0f, 0.2f), color);
        var tip = engine.CreateObject("Tip", go.Transform);
        tip.Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, 0.9f);
        PlacesPart.Shape(tip, PrimitiveShape.Box, new Vector3(0.6f, 0.12f, 0.6f), Vector3.Zero, color);
        var pointer = go.Add<T>();
        go.SetActive(false);
        return pointer;
    }

}
