/*
 * Stocks the bear scenes with fish and fits the bear to catch them. Build walks the numbered water
 * anchors and hands each to Water, which lays out the loop and zones, then calls Fish for the
 * inactive template and the starting fish. Catcher runs last and links the bear's controller, its
 * mouth sensor and a new trigger box. The controller and mouth must already be in world.Built when
 * Build runs, as they are only read here.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The bear's fishing: each fish water gets its manager, a loop of points just under the surface, spawn zones
/// round its spawn anchor, a fish template and its first fish; the bear gets its fish catcher in front (it fills
/// the mouth's circle over the bear) and the spot its strike holds a fish in.
/// </summary>
public static class FishPart
{
    /// <summary>
    /// The starting headings in Water step by 72 degrees, a full turn over five fish, so change
    /// both together.
    /// </summary>
    public const int FishAtStart = 5;
    public const int LoopPoints = 6;
    public const int SpawnZones = 3;
    /// <summary>
    /// Subtracted from the water level: a surface at 2 puts fish, loop points and zones at 1.75.
    /// </summary>
    public const float UnderSurface = 0.25f;
    public const float FishScale = 1.8f;
    public const float DetectorRadius = 7f;

    /// <summary>The fish's catch volume reaches down into the water, so a wading bear's catcher and front sensor meet it.</summary>
    public const float CatchRadius = 0.7f;
    public const float CatchHeight = 4.5f;
    public static readonly Vector3 CatcherBox = new(2.6f, 4.5f, 2.6f);

    public static readonly BurstLook StrikeSplash = new(40, 0.3f, 0.9f, 0.5f, 5f, 40f, 1f, Color.FromBytes(200, 230, 255));

    public static void Build(WorldContext world)
    {
        // Other animals, and scenes from the first portal index up, get nothing.
        if (world.Animal != Animal.Bear || world.BuildIndex >= GameScenes.FirstPortal) return;
        var player = world.Built.Player;
        // Anchors count from 1 and the first missing number ends the loop, so a gap hides the
        // waters after it.
        for (var i = 1; world.TryAnchor(BearWorldLayout.FishWater(i), out var water); i++)
            Water(world, i, water, player.Transform);
        if (world.Built.Controller is PlayerControllerBear bear) Catcher(world, bear);
    }

    private static void Water(WorldContext world, int index, WorldAnchor water, Transform? player)
    {
        var engine = world.Engine;
        // Without a level from the layout's ground field, the anchor's own height serves as the
        // surface.
        var level = world.Layout?.Ground.Field.WaterLevelAt(water.Position.X, water.Position.Z) ?? water.Position.Y;
        var y = level - UnderSurface;
        var go = engine.CreateObject("Fishes" + index, water.Position with { Y = y });
        world.Built.FishWaters.Add(go);
        var manager = go.Add<FishesManager>();
        manager.playerT = player;

        var loop = new List<Transform>();
        for (var p = 0; p < LoopPoints; p++)
        {
            var a = p * MathF.Tau / LoopPoints;
            // Six points, 60 degrees apart, form an ellipse; a water 20 wide in X puts point 0 at
            // 7 from its centre.
            var at = new Vector3(water.Position.X + MathF.Cos(a) * water.Size.X * 0.35f, y, water.Position.Z + MathF.Sin(a) * water.Size.Z * 0.35f);
            loop.Add(engine.CreateObject("FishPoint" + p, at, go.Transform).Transform);
        }
        // Without a spawn anchor the zones ring the water itself; either way they keep the water's
        // height y, not the anchor's.
        var spawn = world.TryAnchor(BearWorldLayout.FishSpawn(index), out var s) ? s : water;
        for (var z = 0; z < SpawnZones; z++)
        {
            var a = z * MathF.Tau / SpawnZones;
            var at = new Vector3(spawn.Position.X + MathF.Cos(a) * spawn.Size.X * 0.4f, y, spawn.Position.Z + MathF.Sin(a) * spawn.Size.Z * 0.4f);
            manager.zones.Add(engine.CreateObject("FishZone" + z, at, go.Transform).Transform);
        }

        // Built by the same method as the live fish, so copies match them, then switched off so it
        // doesn't swim as an extra one.
        var template = Fish(engine, go.Transform, water.Position with { Y = y }, loop, manager);
        template.SetActive(false);
        manager.fishForIns = template;
        for (var f = 0; f < FishAtStart; f++)
        {
            // Five fish on six points each start on their own; the modulo only matters if
            // FishAtStart outgrows the loop.
            var at = loop[f % loop.Count].Position;
            var fish = Fish(engine, go.Transform, at, loop, manager);
            fish.Transform.Rotation = MathX.Euler(0f, f * 72f, 0f);
        }
        // Set by hand to match the loop above; the template is not counted.
        manager.currentNumberOfFishes = FishAtStart;
    }

    private static GameObject Fish(GameEngine engine, Transform parent, Vector3 at, List<Transform> loop, FishesManager manager)
    {
        var root = engine.CreateObject("Fish", at, parent);
        root.Tag = FishController.FishTag;
        root.Add<RigidBody>().IsKinematic = true;
        var catchVolume = root.Add<CapsuleCollider>();
        catchVolume.IsTrigger = true;
        catchVolume.Radius = CatchRadius;
        catchVolume.Height = CatchHeight;
        catchVolume.Axis = CapsuleAxis.Y;
        // Half the height down, then 0.5 up: the centre sits 1.75 below the fish, so the volume
        // extends mostly downwards.
        catchVolume.Center = new Vector3(0f, -CatchHeight * 0.5f + 0.5f, 0f);
        var body = engine.CreateObject("Body", root.Transform);
        // Only the model's child is scaled, which keeps the colliders on the root at their stated
        // sizes.
        body.Transform.LocalScale = new Vector3(FishScale);
        body.Add<ModelRenderer>().Kind = "fish";
        var animator = body.Add<Animator>();
        animator.Controller = FishAnimators.Create();
        var fish = root.Add<FishController>();
        fish.animator = animator;
        fish.points = loop;
        fish.fishesManager = manager;

        // A child of its own lets the wide alarm sphere have a different layer from the catch
        // volume.
        var alarm = engine.CreateObject("FishDetector", root.Transform);
        alarm.Layer = HuntPart.AlarmLayer;
        var sphere = alarm.Add<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = DetectorRadius;
        alarm.Add<FishDetector>().fishController = fish;
        return root;
    }

    private static void Catcher(WorldContext world, PlayerControllerBear bear)
    {
        var engine = world.Engine;
        var go = engine.CreateObject("FishCatcher", bear.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0.5f, 1.9f);
        go.Layer = PlayerPart.PlayerLayer;
        var box = go.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = CatcherBox;
        var catcher = go.Add<FishCatcher>();
        catcher.playerControllerBear = bear;
        // The catcher and the bear's controller both hold this one box, so a change made through
        // either shows in both.
        catcher.secondCollider = box;
        bear.fishCatcherCollider = box;
        // With any other mouth, the catcher gets no sensor, canvas or circle, and fishPlace stays
        // as it was.
        if (world.Built.Mouth is PlayerSecondSensorBear mouth)
        {
            catcher.playerSecondSensorBear = mouth;
            // The mouth's circle over the bear: a meal and a catch never fill it at once, as a meal needs an empty mouth too.
            catcher.fillingCanvas = mouth.fillingCanvas;
            catcher.fillingCircle = mouth.fillingCircle;
            // A fishPlace that is already set wins; the mouth is only the fallback.
            bear.fishPlace ??= mouth.Mouth;
        }
        bear.attackFishParticle = StrikeSplash.Make(engine, "AttackFishParticle");
    }
}
