/*
 * Furnishes a finished world with small scenery and scripted objects: each helper creates objects,
 * adds components and wires their references, and the components do the rest at play time. Build
 * is the entry point and needs the terrain and player already in world.Built. Its early returns
 * decide how much a world gets, from the overlays alone up to the animal's own extras. Most
 * positions are measured from the player's start, while the vehicles and rafts take theirs from
 * other anchors. No state is kept here between calls; what must last is handed to the created
 * components.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The worlds' small scripts and extras: breakable crates and carts near the start that burst into settling pieces
/// for power, plants that bend as the animal walks through, a windmill that turns, the vehicle respawners with the
/// named groups they bring back (the vehicles themselves come with the creatures), the crocodile's rafts and the
/// tourists on the safari jeep; and, with the developer tools only, the log console and the frame-time label.
/// </summary>
public static class ExtrasPart
{
    public const string GroundTag = "Ground";
    public const string BreakableTag = "Breakable";
    public const string ShatterTag = "Shatter";
    public const string ConsoleName = "DebugOnScreen";
    public const string FrameTimeName = "FrameTime";
    public const string QuadBikeGroup = "QuadBike";
    public const string SafariJeepGroup = "SafariJeep";
    /// <summary>
    /// Must match the three by two grid that Prop divides a prop into: a seventh piece would start
    /// a third row, above the top of the intact box.
    /// </summary>
    public const int PiecesPerProp = 6;

    private static readonly Color Crate = Color.FromBytes(150, 104, 58);
    private static readonly Color Cart = Color.FromBytes(120, 84, 50);
    private static readonly Color Reed = Color.FromBytes(96, 138, 60);
    private static readonly Color Raft = Color.FromBytes(136, 100, 60);
    private static readonly Color Tourist = Color.FromBytes(220, 200, 170);

    /// <summary>
    /// The order of the exits matters. The overlays come first, so worlds from the first portal on
    /// still get them; the ground is tagged before the start anchor is looked up, so a world
    /// without that anchor still has tagged ground; plants and windmill precede the bear's exit, so
    /// the bear gets those but no breakable props.
    /// </summary>
    public static void Build(WorldContext world)
    {
        var engine = world.Engine;
        if (engine.GetSystem<GameEnvironment>().DevTools) DevOverlays(engine);
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var terrain = world.Built.Terrain;
        // Only an untagged terrain is changed, so a tag given earlier survives.
        if (terrain.GameObject.Tag == "Untagged") terrain.GameObject.Tag = GroundTag;
        var field = terrain.Field;
        // Without a height field the ground counts as flat at height 0.
        float Ground(float x, float z) => field?.SampleHeight(x, z) ?? 0f;
        if (!world.TryAnchor(AnchorNames.PlayerStart, out var start)) return;
        var player = world.Built.Player.Transform;
        // Behind the start, seen from the first herd, so the first hunt runs clear of them.
        var herd = world.TryAnchor(AnchorNames.Herd(1), out var h) ? h.Position : start.Position - MathX.Forward;
        // Points from the herd to the start with height removed, so adding it to the start moves
        // further from the herd. With no herd anchor, herd is the start minus Forward, and away
        // comes out as Forward itself.
        var away = MathX.SafeNormalize(MathX.Flat(start.Position - herd));
        // A herd at the start, or straight above or below it, gives no flat direction. Left at
        // zero, away would make side zero too, and every spot would fall on the start itself.
        if (away == Vector3.Zero) away = -MathX.Forward;
        // A quarter turn of away on the ground, also of length 1: away (0, 0, 1) gives side (1, 0,
        // 0). Near can therefore take both its distances in world units.
        var side = new Vector3(away.Z, 0f, -away.X);
        Vector3 Near(float back, float across)
        {
            var p = start.Position + away * back + side * across;
            // The height comes from the ground at the final spot, not from the start, so props on
            // a slope stand on it.
            return p with { Y = Ground(p.X, p.Z) };
        }

        Plants(engine, player, [Near(4f, -5f), Near(5f, -6f), Near(3f, 6f)]);
        Windmill(engine, Near(14f, -8f));
        if (world.Animal == Animal.Bear) return;
        var mouth = world.Built.Mouth;
        Prop(world, mouth, "Crate", Near(7f, 4f), new Vector3(1.4f), Crate);
        Prop(world, mouth, "Crate", Near(8f, -3f), new Vector3(1.4f), Crate);
        Prop(world, mouth, "Cart", Near(11f, 1f), new Vector3(2.4f, 1.4f, 1.6f), Cart);

        if (world.Animal == Animal.Lion) QuadBike(world, player);
        else if (world.Animal == Animal.Croc)
        {
            Safari(world, player);
            // A raft floats on the water or, where there is none, rests on the ground: MinValue
            // loses to any real height. A bed at -2 under water at 0.5 gives 0.5.
            Rafts(world, player, (x, z) => MathF.Max(Ground(x, z), field?.WaterLevelAt(x, z) ?? float.MinValue));
        }
    }

    // ---- developer overlays ----

    private static void DevOverlays(GameEngine engine)
    {
        // The console is kept across loads: a later world finds the first one.
        if (engine.Find<DebugOnScreen>(includeInactive: true) is null) engine.CreateObject(ConsoleName).Add<DebugOnScreen>();
        engine.CreateObject(FrameTimeName).Add<MobileUtileScript>();
    }

    // ---- props ----

    /// <summary>An intact prop the mouth breaks, with its pieces laid out inside it, switched off until the break.</summary>
    private static void Prop(WorldContext world, PlayerSecondSensorBase? mouth, string name, Vector3 at, Vector3 size, Color color)
    {
        var engine = world.Engine;
        var go = engine.CreateObject(name, at);
        go.Tag = BreakableTag;
        // The turn is worked out from the position, so a prop in the same place looks the same on
        // each load: X of 10 gives 170 % 90, or 80 degrees.
        go.Transform.Rotation = MathX.Euler(0f, at.X * 17f % 90f, 0f);
        var box = go.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        // The object's origin is at ground level, so collider and shape are both raised by half
        // the height to stand on it.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        PlacesPart.Shape(go, PrimitiveShape.Box, size, new Vector3(0f, size.Y * 0.5f, 0f), color);
        PropControllerBase prop = world.Animal == Animal.Lion ? go.Add<PropControllerLion>() : go.Add<PropController>();
        prop.playerSecondSensor = mouth;
        prop.force = 1.5f;
        prop.offset = new Vector3(0f, 0.2f, 0f);

        var pieces = engine.CreateObject(name + "Pieces", go.Transform);
        pieces.Transform.LocalPosition = Vector3.Zero;
        // Three columns, two rows and the full depth: the cart's 2.4 by 1.4 by 1.6 gives pieces of
        // 0.8 by 0.7 by 1.6.
        var piece = size / new Vector3(3f, 2f, 1f);
        for (var i = 0; i < PiecesPerProp; i++)
        {
            var p = engine.CreateObject(name + "Piece" + i, pieces.Transform);
            p.Tag = ShatterTag;
            // Columns are centred on the prop and rows counted up from its base. For the cart,
            // piece 5 is in column 1 and row 1, so it sits at X 0.8 and Y 1.05.
            p.Transform.LocalPosition = new Vector3((i % 3 - 1) * piece.X, (i / 3 + 0.5f) * piece.Y, 0f);
            // Shrinking to nine tenths leaves gaps between neighbours, so the solid colliders do
            // not start out overlapping and push each other apart.
            PlacesPart.Shape(p, PrimitiveShape.Box, piece * 0.9f, Vector3.Zero, color);
            var c = p.Add<BoxCollider>();
            c.Size = piece * 0.9f;
            var body = p.Add<RigidBody>();
            body.Mass = 0.5f;
            body.Drag = 0.4f;
            p.Add<PieceController>();
            prop.shatterParts.Add(body);
        }
        // Switching off the parent hides all the pieces and keeps their bodies out of play; the
        // prop gets this parent to switch on and the bodies in shatterParts.
        pieces.SetActive(false);
        prop.shatterParent = pieces;
    }

    private static void Plants(GameEngine engine, Transform? player, Vector3[] spots)
    {
        foreach (var at in spots)
        {
            var plant = engine.CreateObject("BendingReeds", at);
            PlacesPart.Shape(plant, PrimitiveShape.Box, new Vector3(0.5f, 2.2f, 0.5f), new Vector3(0f, 1.1f, 0f), Reed);
            var trigger = plant.Add<BoxCollider>();
            trigger.IsTrigger = true;
            // Wider than the drawn reeds by 0.55 on each side, so contact begins before the animal
            // reaches the stalks.
            trigger.Size = new Vector3(1.6f, 2f, 1.6f);
            trigger.Center = new Vector3(0f, 1f, 0f);
            plant.Add<PlantRotator>().playerT = player;
        }
    }

    private static void Windmill(GameEngine engine, Vector3 at)
    {
        var pole = engine.CreateObject("Windmill", at);
        PlacesPart.Shape(pole, PrimitiveShape.Cylinder, new Vector3(0.4f, 6f, 0.4f), new Vector3(0f, 3f, 0f), SceneryKit.Wood);
        // The blades hang on a hub of their own, set 0.4 in front of the pole's axis, so the hub
        // can turn while the pole stands still and the blades pass clear of it.
        var hub = engine.CreateObject("WindmillBlades", at + new Vector3(0f, 6f, 0.4f), pole.Transform);
        for (var i = 0; i < 2; i++)
        {
            var blade = engine.CreateObject("Blade" + i, hub.Transform);
            // Each bar is centred on the hub and reaches out both ways, so two bars at 0 and 90
            // degrees look like four blades.
            blade.Transform.LocalRotation = MathX.Euler(0f, 0f, i * 90f);
            PlacesPart.Shape(blade, PrimitiveShape.Box, new Vector3(4.2f, 0.4f, 0.08f), Vector3.Zero, SceneryKit.Thatch);
        }
        hub.Add<ObjectRotator>().speed = 60f;
    }

    // ---- respawners ----

    private static void QuadBike(WorldContext world, Transform? player)
    {
        // The group stands at the first point of its tour, or at the world's origin when the
        // layout has no such point.
        var at = world.TryAnchor(AnchorNames.RoutePoint(LionWorldLayout.QuadBikeTour, 0), out var a) ? a.Position : Vector3.Zero;
        var bike = world.Engine.CreateObject(QuadBikeGroup, at);
        // The manager sits on its own object beside the bike, not under it, so either can be
        // switched on or off without the other.
        var respawner = world.Engine.CreateObject(nameof(QuadBikeManager), at);
        var manager = respawner.Add<QuadBikeManager>();
        (manager.quadBike, manager.playerT) = (bike, player);
        respawner.SetActive(false);
    }

    /// <summary>The safari jeep's group stands in the safari's region with its two photographing tourists.</summary>
    private static void Safari(WorldContext world, Transform? player)
    {
        var engine = world.Engine;
        var at = world.TryAnchor(AnchorNames.RoutePoint(CrocWorldLayout.SafariTour, 0), out var a) ? a.Position : Vector3.Zero;
        // Null when the world has no safari place or the place has no environment; the jeep then
        // stands without a parent.
        var region = world.Built.Place<LandPlace>(PlaceNames.Safari)?.env?.Transform;
        var jeep = engine.CreateObject(SafariJeepGroup, at, region);
        for (var i = 0; i < 2; i++) Photographer(engine, jeep.Transform, i);
        // Created outside the region, so switching the region off does not take the respawner with
        // it.
        var respawner = engine.CreateObject(nameof(SafariManagerCroc), at);
        var manager = respawner.Add<SafariManagerCroc>();
        (manager.jeepController, manager.playerT) = (jeep, player);
        respawner.SetActive(false);
    }

    private static void Photographer(GameEngine engine, Transform jeep, int i)
    {
        var figure = engine.CreateObject("Tourist" + i, jeep);
        // The two sit on opposite sides, one towards the front and one towards the back, so they
        // do not overlap.
        figure.Transform.LocalPosition = new Vector3(i == 0 ? -0.5f : 0.5f, 1.5f, i == 0 ? 0.6f : -0.8f);
        PlacesPart.Shape(figure, PrimitiveShape.Capsule, new Vector3(0.5f, 1.1f, 0.5f), new Vector3(0f, 0.55f, 0f), Tourist);
        var animator = figure.Add<Animator>();
        animator.Controller = PhotographerAnimators.Create();
        var tourist = figure.Add<Photographer>();
        tourist.animator = animator;
        tourist.secondOne = i == 1;
        tourist.flashParticle = Burst(engine, figure.Transform, "Flash", Color.FromBytes(255, 255, 230), on: true);
        tourist.fearParticle = Burst(engine, figure.Transform, "Fear", Color.FromBytes(120, 160, 255), on: false);
    }

    /// <summary>
    /// The effect sits on its own child object, so the tourist can show or hide it by switching
    /// that object; on sets how it starts.
    /// </summary>
    private static GameObject Burst(GameEngine engine, Transform parent, string name, Color color, bool on)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.3f);
        var particles = go.Add<ParticleSystem>();
        (particles.Rate, particles.Size, particles.Speed, particles.Lifetime, particles.Color) = (2f, 0.25f, 0.5f, 0.3f, color);
        go.SetActive(on);
        return go;
    }

    /// <summary>Three raft zones along the dock, each with its raft at start; the templates wait switched off.</summary>
    private static void Rafts(WorldContext world, Transform? player, Func<float, float, float> surface)
    {
        if (!world.TryAnchor(CrocWorldLayout.RaftZone, out var dock)) return;
        var engine = world.Engine;
        var go = engine.CreateObject(nameof(RaftsManager), dock.Position);
        var manager = go.Add<RaftsManager>();
        manager.playerT = player;
        for (var i = 0; i < manager.total; i++)
        {
            // The zones are spaced a third of the dock's length apart around its centre: a length
            // of 30 gives offsets of -10, 0 and 10. The i - 1 centres them only for a total of
            // three.
            var p = dock.Position + new Vector3(0f, 0f, (i - 1) * dock.Size.Z / 3f);
            p.Y = surface(p.X, p.Z);
            var zone = engine.CreateObject("RaftZone" + i, p).Transform;
            var template = engine.CreateObject("Raft" + i, p);
            PlacesPart.Shape(template, PrimitiveShape.Box, new Vector3(3f, 0.3f, 5f), new Vector3(0f, 0.15f, 0f), Raft);
            template.SetActive(false);
            PeoplePart.Crew(world, template, manager, i);
            // Copied after Crew has run, so what it put on the template is in the copy too. The
            // template is switched off, so the copy has to be switched on.
            engine.Instantiate(template, null, p, Quaternion.Identity).SetActive(true);
            // The three lists are matched by index and must grow together; the 1 in
            // zonesOccupation accounts for the raft just placed.
            manager.zones.Add(zone);
            manager.objectsToIns.Add(template);
            manager.zonesOccupation.Add(1);
        }
    }
}
