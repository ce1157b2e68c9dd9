/*
 * Sets up the vultures of a main scene: Build prepares the manager, the shared meat pieces and the
 * prey words, then makes a perch, an inactive template and a live bird for each anchor it finds.
 * Vulture assembles a template from a body, two sensors, a beak and a controller that refer to one
 * another. The manager keeps perches and templates in two lists, so a new bird can be cloned from
 * a template that was never in play. The player, mouth, game manager and vulture group must exist
 * beforehand.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The vultures of a world, in the group the first map extension switches on: one bird perched on each dead tree
/// of the vulture anchors, watching the nearest herd, and the manager that replaces a killed bird out of sight.
/// Their prey words are the world's corpse tags without "Corpse".
/// </summary>
public static class VulturesPart
{
    /// <summary>
    /// An upper limit, not a promise: a world with fewer anchors gets fewer birds. Vulture has a
    /// flag for each of the zones 1 to 3, so raising this number needs more than a new anchor.
    /// </summary>
    public const int Zones = 3;
    public const float PerchHeight = 7.1f;
    public const float HuntingRadius = 30f;
    public const float HitRadius = 1.1f;
    public const float FlyingSpeed = 7f;
    public const float QuickTimer = 5f;
    public const float LongTimer = 20f;
    public const float BirdScale = 1.4f;
    public const float BeakfulScale = 0.25f;

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var engine = world.Engine;
        var gm = world.Built.Manager;
        var player = world.Built.Player;
        var mouth = world.Built.Mouth;
        // The birds must live in this group to appear with the map extension, so without it the
        // setup stops with a warning instead of placing them elsewhere.
        if (gm.vultures is not { } group)
        {
            engine.Log.Warning($"The {world.Animal} world lacks its vulture group; it gets no vultures");
            return;
        }
        var manager = group.Add<VulturesManager>();
        (manager.quickTimer, manager.longTimer, manager.playerT) = (QuickTimer, LongTimer, player.Transform);
        // Cuts the last six characters off each tag, so DeerCorpse would become Deer. The tags
        // must all end in Corpse, and there must be at least three, since the words are read at
        // indices 0 to 2.
        var words = Array.ConvertAll(PlayerSecondSensorTuning.For(world.Animal).CorpseTags, t => t[..^"Corpse".Length]);
        var meats = new GameObject[3];
        // Types count from 1 and the array from 0. The three pieces are made once and shared by
        // all the birds.
        for (var type = 1; type <= 3; type++)
        {
            // A beakful: smaller than the pieces the player and the dangers carry.
            meats[type - 1] = DangersPart.MeatPiece(engine, world.Animal, type);
            meats[type - 1].Transform.LocalScale = new Vector3(BeakfulScale);
        }
        var controller = player.Get<PlayerControllerBase>();
        // Stops at the first anchor that is missing: with anchors 1 and 3 but no 2, only the first
        // zone gets a bird. Anchors must be numbered without gaps.
        for (var i = 1; i <= Zones && world.TryAnchor(AnchorNames.VultureZone(i), out var a); i++)
        {
            var perch = engine.CreateObject("VulturePerch" + i, a.Position + new Vector3(0f, PerchHeight, 0f)).Transform;
            manager.zones.Add(perch);
            var template = Vulture(world, i, perch, manager, words, meats, mouth, controller);
            // Added right after its perch, so the same index in zones and vultures means the same
            // place.
            manager.vultures.Add(template);
            var bird = engine.Instantiate(template, group.Transform, perch.Position, Quaternion.Identity);
            // The clone comes from an inactive template, so it has to be switched on itself; as a
            // child of the group it is still active only while the group is.
            bird.SetActive(true);
        }
        if (manager.zones.Count == 0) engine.Log.Warning($"The {world.Animal} world has no vulture anchors; no vultures come");
    }

    /// <summary>
    /// Assembles one inactive template. The parts come first because the controller needs them all,
    /// and the sensors get their reference back once the controller exists.
    /// </summary>
    private static GameObject Vulture(WorldContext world, int zone, Transform perch, VulturesManager manager, string[] words,
        GameObject[] meats, PlayerSecondSensorBase mouth, PlayerControllerBase? player)
    {
        var engine = world.Engine;
        var go = engine.CreateObject("Vulture" + zone);
        // Large enough to read beside the player's animal from the follow camera.
        go.Transform.LocalScale = new Vector3(BirdScale);
        go.Add<ModelRenderer>().Kind = "vulture";
        var animator = go.Add<Animator>();
        animator.Controller = VultureAnimators.Create();
        var pelvis = go.Add<RigidBody>();
        // Kinematic, so the bird is moved by code and does not fall from its perch.
        pelvis.IsKinematic = true;
        var part = go.Add<BoxCollider>();
        (part.Size, part.Center) = (new Vector3(0.7f, 0.5f, 1.1f), new Vector3(0f, 0.6f, 0f));

        var hunting = engine.CreateObject("VultureHuntingSensor", go.Transform).Add<SphereCollider>();
        (hunting.IsTrigger, hunting.Radius) = (true, HuntingRadius);
        var nose = hunting.GameObject.Add<VultureHuntingSensor>();
        (nose.firstPreyname, nose.secondPreyname, nose.thirdPreyname) = (words[0], words[1], words[2]);

        var hitGo = engine.CreateObject("VultureSensor", go.Transform);
        hitGo.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // The tag is on this sensor child, not on the root, so whatever looks for a vulture by tag
        // finds the hit sphere.
        hitGo.Tag = VultureSensorBase.VultureTag;
        var hit = hitGo.Add<SphereCollider>();
        (hit.IsTrigger, hit.Radius) = (true, HitRadius);
        var hitBody = hitGo.Add<RigidBody>();
        hitBody.IsKinematic = true;
        VultureSensorBase sensor = world.Animal switch
        {
            Animal.Lion => hitGo.Add<VultureSensor>(),
            Animal.Croc => hitGo.Add<VultureSensorCroc>(),
            _ => hitGo.Add<VultureSensorBear>(),
        };

        var beak = engine.CreateObject("VultureMouth", go.Transform);
        // Local to the scaled root: at a scale of 1.4 the beak is 1.82 above and 1.12 ahead of the
        // bird's origin.
        beak.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.8f);

        var v = go.Add<VultureController>();
        (v.firstPlace, v.flyingSpeed, v.groundLayer, v.vultureMouth, v.vulturesManager) = (perch, FlyingSpeed, 1, beak.Transform, manager);
        (v.meatType1, v.meatType2, v.meatType3) = (meats[0], meats[1], meats[2]);
        (v.firstPreyName, v.secondPreyName, v.thirdPreyName) = (words[0], words[1], words[2]);
        (v.firstVulture, v.secondVulture, v.thirdVulture) = (zone == 1, zone == 2, zone == 3);
        (v.animator, v.pelvisRb, v.huntingCollider, v.sensorCollider, v.sensorRigidbody) = (animator, pelvis, hunting, hit, hitBody);
        // Could not be set when the sensor was made, as the controller did not exist yet.
        nose.vultureController = v;

        (sensor.vultureController, sensor.playerSecondSensor, sensor.playerController) = (v, mouth, player);
        sensor.modelRederer = go.Get<ModelRenderer>();
        // Remembers the usual material so the shine can be taken back. It relies on the renderer
        // added at the top of this method.
        sensor.normalMaterial = sensor.modelRederer!.Material;
        sensor.shineMaterial = FoeKit.Shine("Vulture");
        // Switched off so the template neither hunts nor can be hit; only its clones are
        // activated.
        go.SetActive(false);
        return go;
    }
}
