using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// Puts the player animal into a world: the animal under a common parent with the main camera (so a
/// placement after a portal trip moves both), its joystick canvas, and the camera with its controller.
/// The mouth and front sensors are empty children for the hunt to fill.
/// </summary>
public static class PlayerPart
{
    public const string RigKey = "PlayerAndCamera";
    public const string CameraKey = "MainCamera";
    public const string JoystickCanvasKey = "JoystickCanvas";

    /// <summary>The stick draws beneath every other screen canvas, so where it passes a widget the widget stays on top.</summary>
    public const int JoystickSort = -10;
    public const string PlayerTag = "PlayerAttacker";
    public const string PlayerLayerName = "Player";
    public const int PlayerLayer = 8;
    public const string WaterBottomTag = "WaterBottom";

    /// <summary>
    /// Where the camera sits from the animal: 26 units back along a 50 degree pitch, far enough that the
    /// herds, pads and den around the animal are in view while the animal stays easy to see.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0f, 19.92f, -16.71f);

    private sealed record Look(Animal Animal, string Name, string Kind, Vector3 Body, Color Tint);

    // The model kit already colours each animal; the tint only warms it a little (it multiplies). The object's name
    // holds "Player": the feeding places tell the animal's body from its other "PlayerAttacker" colliders by it.
    //                                                       object       model        capsule (radius, height, length)  tint
    private static readonly Look LionLook = new(Animal.Lion, "PlayerLion", "lion",      new(0.55f, 1.2f, 2.0f), Color.FromBytes(255, 246, 232));
    private static readonly Look CrocLook = new(Animal.Croc, "PlayerCrocodile", "crocodile", new(0.45f, 0.7f, 2.8f), Color.FromBytes(240, 255, 230));
    private static readonly Look BearLook = new(Animal.Bear, "PlayerBear", "bear",      new(0.65f, 1.5f, 2.2f), Color.FromBytes(255, 244, 236));

    /// <summary>How tall an animal's body stands, head included.</summary>
    public static float BodyHeight(Animal animal) => LookOf(animal).Body.Y;

    private static Look LookOf(Animal animal) => animal switch { Animal.Lion => LionLook, Animal.Croc => CrocLook, _ => BearLook };

    public static void Build(WorldContext world)
    {
        var engine = world.Engine;
        if (engine.Layers.NameOf(PlayerLayer) is null) engine.Layers.SetName(PlayerLayer, PlayerLayerName);
        var start = world.TryAnchor(AnchorNames.PlayerStart, out var s) ? s : world.Anchor(AnchorNames.Den);
        var look = LookOf(world.Animal);

        var rig = engine.CreateObject(RigKey, start.Position);
        var animal = world.Built.Player = Body(engine, rig.Transform, look, start.Yaw);
        world.Built.JoystickCanvas = JoystickCanvas(engine, out var joystick, out var panel, out var back);

        var controller = world.Built.Controller = Controller(world, animal, joystick);
        var camera = engine.CreateObject(CameraKey, start.Position + CameraOffset, rig.Transform);
        camera.Tag = Display.MainCameraTag;
        camera.Transform.Rotation = MathX.Euler(CamCam.Pitch, 0f, 0f);
        camera.Add<Camera>().FieldOfView = CamCam.WalkFieldOfView;
        var cam = world.Built.Camera = camera.Add<CamCam>();
        cam.itsMainScene = world.BuildIndex is GameScenes.Lion or GameScenes.Croc or GameScenes.Bear;
        cam.lionLevel = world.Animal == Animal.Lion;
        cam.crocLevel = world.Animal == Animal.Croc;
        cam.fullCrocLevel = world.Animal == Animal.Croc && cam.itsMainScene;
        cam.playerT = animal.Transform;
        cam.target = animal.Transform;
        cam.playerAndCamera = rig.Transform;
        cam.joystickPanel = panel;
        cam.joystickBack = back;
        cam.haven = world.Built.Hole
            ?? (world.TryAnchor(AnchorNames.Den, out var den) ? Marker(engine, "Haven", den.Position).Transform : null);
        cam.posOnMap.Add(Marker(engine, "PosOnMap0", start.Position).Transform);
        if (world.TryAnchor(AnchorNames.AfterPortal, out var after)) cam.posOnMap.Add(Marker(engine, "PosOnMap1", after.Position).Transform);
        LinkTargets(world, cam);
        cam.playerController = controller as PlayerController;
        cam.playerControllerCroc = controller as PlayerControllerCroc;
        controller.camCam = cam;
        controller.joystickManager = joystick;
    }

    /// <summary>Fills the camera's pan target slots (see <see cref="CamCam.PortalTarget"/> and the slots by it); every other slot shows the den.</summary>
    private static void LinkTargets(WorldContext world, CamCam cam)
    {
        var engine = world.Engine;
        var den = cam.haven ?? cam.posOnMap[0];
        var targets = Enumerable.Repeat(den, CamCam.TaskTargetCount).ToList();
        var order = world.Layout?.PlaceOrder ?? [];
        for (var i = 0; i < order.Count && i < CamCam.PortalTarget; i++)
            if (world.Built.Pad(order[i]) is { } pad) targets[CamCam.PlaceTarget(i)] = pad.Transform;
        if (world.TryAnchor(AnchorNames.Portal, out var portal)) targets[CamCam.PortalTarget] = Marker(engine, "PortalTarget", portal.Position).Transform;
        if (world.TryAnchor(AnchorNames.AnimalChooser, out var chooser))
            targets[world.Animal == Animal.Croc ? CamCam.CrocChooserTarget : CamCam.LionChooserTarget] = Marker(engine, "ChooserTarget", chooser.Position).Transform;
        if (order.Count > 0) targets[CamCam.CrocStartTarget] = targets[CamCam.PlaceTarget(0)];
        cam.taskTargets.AddRange(targets);
    }

    private static GameObject Body(GameEngine engine, Transform rig, Look look, float yaw)
    {
        var animal = engine.CreateObject(look.Name, rig);
        animal.Tag = PlayerTag;
        animal.Add<SeenThroughScenery>();
        animal.Layer = PlayerLayer;
        animal.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);

        // A kinematic body so triggers and the meat on the ground report against the animal.
        animal.Add<RigidBody>().IsKinematic = true;
        var capsule = animal.Add<CapsuleCollider>();
        capsule.Radius = look.Body.X;
        capsule.Height = look.Body.Z;
        capsule.Axis = CapsuleAxis.Z;
        capsule.Center = new Vector3(0f, look.Body.Y * 0.5f, 0f);

        var model = engine.CreateObject("Model", animal.Transform);
        var renderer = model.Add<ModelRenderer>();
        renderer.Kind = look.Kind;
        renderer.Color = look.Tint;
        model.Add<Animator>().Controller = PlayerAnimators.For(look.Animal);

        Child(engine, animal.Transform, "Head", new Vector3(0f, look.Body.Y, look.Body.Z * 0.45f));
        Child(engine, animal.Transform, "PlayerSecondSensor", new Vector3(0f, look.Body.Y * 0.6f, look.Body.Z * 0.55f));
        Child(engine, animal.Transform, "PlayerFirstSensor", new Vector3(0f, look.Body.Y * 0.5f, look.Body.Z * 0.7f));
        var mover = animal.Add<GroundFittingMover>();
        mover.BodyRadius = look.Body.X;
        mover.BodyHalfLength = MathF.Max(0f, look.Body.Z * 0.5f - look.Body.X);
        return animal;
    }

    private static PlayerControllerBase Controller(WorldContext world, GameObject animal, JoystickManager joystick)
    {
        var engine = world.Engine;
        PlayerControllerBase controller = world.Animal switch
        {
            Animal.Lion => animal.Add<PlayerController>(),
            Animal.Croc => animal.Add<PlayerControllerCroc>(),
            _ => animal.Add<PlayerControllerBear>(),
        };
        controller.headT = animal.Transform.Find("Head");
        controller.joystickManager = joystick;
        if (controller is PlayerController lion) lion.spineAnimator = animal.Add<SpineBend>();

        if (!controller.Tuning.RunEffects) return controller;
        controller.dustParticle = Effect(engine, animal.Transform, "Dust", new Vector3(0f, 0.1f, -0.8f), Color.FromBytes(190, 160, 120)).Transform;
        controller.windParticle = Effect(engine, animal.Transform, "Wind", new Vector3(0f, 0.8f, 0.5f), Color.White.WithAlpha(0.5f));
        controller.windParticle.PlayOnActivation = false;
        foreach (var (x, z) in new[] { (-0.3f, 0.6f), (0.3f, 0.6f), (-0.3f, -0.6f), (0.3f, -0.6f) })
        {
            var foot = engine.CreateObject("FootTrail", animal.Transform);
            foot.Transform.LocalPosition = new Vector3(x, 0.05f, z);
            var trail = foot.Add<TrailEmitter>();
            trail.Emitting = false;
            controller.footTrails.Add(trail);
        }
        if (controller is PlayerControllerBear bear) BearWater(world, bear);
        return controller;
    }

    /// <summary>The bear's splash and the detector that blends dust into splash over the water bottoms.</summary>
    private static void BearWater(WorldContext world, PlayerControllerBear bear)
    {
        var engine = world.Engine;
        bear.waterSplashParticle = Effect(engine, bear.Transform, "WaterSplash", new Vector3(0f, 0.2f, 0.6f), Color.FromBytes(200, 230, 255)).Transform;
        var waterLayer = engine.Layers.IndexOf("Water");
        var detectorGo = engine.CreateObject("WaterDetector", bear.Transform);
        detectorGo.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        // Its up axis points down, so its ray looks for what lies under the bear.
        detectorGo.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        var detector = detectorGo.Add<WaterDetector>();
        detector.playerControllerBear = bear;
        detector.theLayer = 1 << waterLayer | 1;
        if (world.Layout is null) return;
        foreach (var area in world.Layout.Ground.Field.Water)
        {
            // The bottom's top sits a hair above the water level so the detector meets it before the water volume.
            var go = engine.CreateObject(WaterBottomTag, new Vector3(area.Center.X, area.Level - 0.45f, area.Center.Y));
            go.Tag = WaterBottomTag;
            go.Layer = waterLayer;
            var box = go.Add<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(area.HalfSize.X * 2f, 1f, area.HalfSize.Y * 2f);
        }
    }

    private static GameObject JoystickCanvas(GameEngine engine, out JoystickManager joystick, out GameObject panel, out GameObject back)
    {
        var canvasGo = UiKit.ScreenCanvas(engine, JoystickCanvasKey, JoystickSort).GameObject;
        panel = UiKit.Fill(canvasGo.Transform, "JoystickPanel").GameObject;
        var stick = UiKit.Element(panel.Transform, "Joystick", UiSpot.Square(200f));
        joystick = stick.GameObject.Add<JoystickManager>();
        // The stick follows the pointer: it never hides a label in the world.
        var ring = UiKit.Ring(stick.Transform, "JoystickBack", UiSpot.Square(200f), Color.White.WithAlpha(0.55f));
        ring.CoversWorldLabels = false;
        var knob = UiKit.Icon(ring.Transform, "JoystickKnob", UiSpot.Square(JoystickManager.KnobRadius * 2f), ImageShape.Circle, Color.White.WithAlpha(0.6f));
        knob.CoversWorldLabels = false;
        back = ring.GameObject;
        joystick.joystickOut = back.Transform;
        joystick.joystickIn = knob.Transform;
        return canvasGo;
    }

    private static ParticleSystem Effect(GameEngine engine, Transform parent, string name, Vector3 local, Color color)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = local;
        var p = go.Add<ParticleSystem>();
        p.Color = color;
        return p;
    }

    private static GameObject Child(GameEngine engine, Transform parent, string name, Vector3 local)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = local;
        return go;
    }

    private static GameObject Marker(GameEngine engine, string name, Vector3 at) => engine.CreateObject(name, at);
}
