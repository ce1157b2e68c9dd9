using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The shot layers and the player's bullet hit box: a trigger a little larger than the animal's body, with a
/// kinematic body of its own (so its contacts stay off the animal's object), its pool of hit sparks and the red
/// flash of the model. Also the makers every shooter uses: the bullet template and the bullet catcher.
/// </summary>
public static class ShotsPart
{
    public const string HitBoxKey = "BulletTaker";
    public const int HitEffects = 4;
    /// <summary>How much the hit box stands out of the body, so a shot meets it before anything else of the animal.</summary>
    public const float HitBoxMargin = 0.25f;
    public const float BulletRadius = 0.25f;
    public const float RimWallHeight = 300f;

    public static readonly Color FlashColor = Color.FromBytes(255, 60, 50);
    private static readonly BurstLook HitSparks = new(14, 0.1f, 0.45f, 0.22f, 4f, 70f, 0.5f, Color.FromBytes(255, 120, 60));

    public static void Build(WorldContext world)
    {
        var engine = world.Engine;
        ShotLayers.Setup(engine.Layers);
        RimCatchers(world);
        var animal = world.Built.Player;
        var controller = animal.Get<PlayerControllerBase>();
        var body = animal.Get<CapsuleCollider>();
        if (controller is null || body is null) return;

        var go = engine.CreateObject(HitBoxKey, animal.Transform);
        go.Tag = BulletTakerBase.BulletTakerTag;
        go.Layer = ShotLayers.Taker;
        go.Add<RigidBody>().IsKinematic = true;
        var box = go.Add<CapsuleCollider>();
        (box.IsTrigger, box.Axis, box.Center) = (true, body.Axis, body.Center);
        (box.Radius, box.Height) = (body.Radius + HitBoxMargin, body.Height + 2f * HitBoxMargin);

        var taker = Taker(go, controller);
        // The sparks sit where the bullet touches, on the side facing the body's middle.
        var centre = engine.CreateObject("BulletHitCentre", animal.Transform);
        centre.Transform.LocalPosition = body.Center;
        taker.huntermanT = centre.Transform;
        for (var i = 0; i < HitEffects; i++)
        {
            var sparks = HitSparks.Make(engine, "BulletHit" + i, playOnActivation: true);
            sparks.DeactivateWhenDone = true;
            sparks.GameObject.SetActive(false);
            taker.hitParticles.Add(sparks.GameObject);
        }
        if (animal.GetInChildren<ModelRenderer>() is { } model)
        {
            taker.modelRenderer = model;
            taker.normalMaterial = model.Material;
            taker.shinyMaterial = new Material("BulletFlash", FlashColor);
            taker.shinyMaterial.SetFloat(Material.GlowName, 0.6f);
        }
    }

    /// <summary>A shot that meets nothing ends at the world's rim instead of flying on for good.</summary>
    private static void RimCatchers(WorldContext world)
    {
        if (world.Layout is not { } layout) return;
        var half = layout.Terrain.HalfSize;
        var size = new Vector3(2f * half, RimWallHeight, 2f);
        var across = new Vector3(2f, RimWallHeight, 2f * half);
        var foot = -RimWallHeight * 0.5f;
        Catcher(world.Engine, "RimCatcherNorth", new Vector3(0f, foot, half), size);
        Catcher(world.Engine, "RimCatcherSouth", new Vector3(0f, foot, -half), size);
        Catcher(world.Engine, "RimCatcherEast", new Vector3(half, foot, 0f), across);
        Catcher(world.Engine, "RimCatcherWest", new Vector3(-half, foot, 0f), across);
    }

    private static BulletTakerBase Taker(GameObject go, PlayerControllerBase controller)
    {
        switch (controller)
        {
            case PlayerController lion:
                var l = go.Add<BulletTaker>();
                l.playerController = lion;
                return l;
            case PlayerControllerCroc croc:
                var c = go.Add<BulletTakerCroc>();
                c.playerControllerCroc = croc;
                return c;
            default:
                var b = go.Add<BulletTakerBear>();
                b.playerControllerBear = controller as PlayerControllerBear;
                return b;
        }
    }

    /// <summary>
    /// A bullet template, switched off: a small glowing trigger tagged "Bullet" on the shot layer with a kinematic
    /// body, moving <paramref name="power"/> a frame once a shooter switches a copy on.
    /// </summary>
    public static GameObject Bullet(GameEngine engine, string name, float power)
    {
        ShotLayers.Setup(engine.Layers);
        var go = engine.CreateObject(name);
        go.Tag = BulletController.BulletTag;
        go.Layer = ShotLayers.Shot;
        go.Add<RigidBody>().IsKinematic = true;
        var sphere = go.Add<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, BulletRadius);
        go.Add<BulletController>().bulletPower = power;
        // A streak along its flight, bright enough to follow from the camera.
        var look = PlacesPart.Shape(go, PrimitiveShape.Box, new Vector3(0.16f, 0.16f, 0.9f), Vector3.Zero, Color.FromBytes(255, 230, 120));
        look.Material.SetFloat(Material.GlowName, 0.8f);
        go.SetActive(false);
        return go;
    }

    /// <summary>A bullet-catching wall: a solid-looking stop that switches off every bullet reaching it.</summary>
    public static GameObject Catcher(GameEngine engine, string name, Vector3 at, Vector3 size, Transform? parent = null)
    {
        ShotLayers.Setup(engine.Layers);
        var go = engine.CreateObject(name, at, parent);
        go.Layer = ShotLayers.Taker;
        var box = go.Add<BoxCollider>();
        (box.IsTrigger, box.Size, box.Center) = (true, size, new Vector3(0f, size.Y * 0.5f, 0f));
        go.Add<BulletDestroyer>();
        return go;
    }
}
