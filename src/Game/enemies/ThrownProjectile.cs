using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A thrown arrow or spear. In flight it tests a short ray each frame, starting <see cref="rayOffset"/> behind it;
/// at its first strike it stops, hurts the player when what it struck is the player's bullet hit box (and sticks in
/// it), and <see cref="disappearTime"/> later goes back into its holder, switched off. The ray strikes solid
/// colliders of <see cref="layerMask"/> and, of triggers, only those on <see cref="takerLayers"/>, so the
/// thrower's own sensors never stop it.
/// </summary>
public abstract class ThrownProjectile : Behaviour
{
    public const float RayLength = 1f;
    public const float MinSpeed = 0.1f;

    public bool hitted;
    public bool isThrown;
    public float rayOffset = 2f;
    public float damage = 20f;
    public float delta;
    public float disappearTime;
    public Transform? firstParent;
    public RaycastHit hit;
    public RigidBody? rb;
    public int layerMask = PhysicsWorld.DefaultRaycastLayers;
    /// <summary>Layers whose trigger colliders the ray strikes (the player's bullet hit box has its own).</summary>
    public int takerLayers;
    public IFoeTarget? playerController;

    protected ThrownProjectile(float stayTime) => disappearTime = stayTime;

    /// <summary>At local zero under its holder, not flying and not struck.</summary>
    public bool InHolder => Transform.Parent == firstParent && Transform.LocalPosition == Vector3.Zero && !isThrown && !hitted;

    protected override void OnCreate()
    {
        rb ??= GameObject.Get<RigidBody>();
        firstParent ??= Transform.Parent;
    }

    protected override void OnEnable()
    {
        hitted = false;
        delta = disappearTime;
    }

    protected override void OnFrame()
    {
        if (hitted)
        {
            delta -= Clock.DeltaTime;
            if (delta >= 0f) return;
            BackToHolder();
            GameObject.SetActive(false);
            return;
        }
        if (!isThrown) return;
        // In flight the shaft points where it goes, so a falling one meets the ground with its ray.
        if (rb is { IsKinematic: false } body && body.Velocity.LengthSquared() > MinSpeed * MinSpeed)
            Transform.Rotation = MathX.LookRotation(Vector3.Normalize(body.Velocity), MathX.Up);
        if (Cast(out hit)) Strike();
    }

    private bool Cast(out RaycastHit found)
    {
        var physics = Engine.GetSystem<PhysicsWorld>();
        var forward = Transform.Forward;
        var origin = Transform.Position - forward * rayOffset;
        var solid = physics.Raycast(origin, forward, out found, RayLength, layerMask);
        if (takerLayers == 0 || !physics.Raycast(origin, forward, out var taker, RayLength, takerLayers, includeTriggers: true)) return solid;
        if (!solid || taker.Distance < found.Distance) found = taker;
        return true;
    }

    private void Strike()
    {
        if (rb is not null) rb.IsKinematic = true;
        hitted = true;
        isThrown = false;
        if (hit.Collider is not { } struck || !struck.GameObject.CompareTag(BulletTakerBase.BulletTakerTag)) return;
        playerController?.PlayerLoseHealth(damage);
        Transform.SetParent(struck.Transform);
    }

    /// <summary>Back at local zero under its holder, kinematic, neither flying nor struck.</summary>
    public void BackToHolder()
    {
        Transform.SetParent(firstParent, keepWorld: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        if (rb is not null) rb.IsKinematic = true;
        isThrown = false;
        hitted = false;
    }
}

/// <summary>The lion's tribesmen's arrow: it stays 3 s where it struck.</summary>
public sealed class TribeArrow() : ThrownProjectile(3f);

/// <summary>The steps the thrower takes with its pool of projectiles: check the twin lists, show the next, throw it.</summary>
public static class ProjectileRack
{
    /// <summary>
    /// The bodies and the scripts are the same projectiles in the same order; when they are empty or their counts
    /// differ the thrower is told once, by name, and throws nothing.
    /// </summary>
    public static bool Check<T>(Behaviour owner, List<RigidBody> bodies, List<T> scripts, string bodiesName, string scriptsName)
        where T : ThrownProjectile
        => CreatureControllerBase.TwinListsFit(owner, bodiesName, bodies.Count, scriptsName, scripts.Count,
            !scripts.Contains(null!) && !bodies.Contains(null!));

    /// <summary>Shows the projectile at <paramref name="index"/>, first bringing back one that is not in its holder.</summary>
    public static void EnableNext<T>(List<T> scripts, int index) where T : ThrownProjectile
    {
        var next = scripts[index % scripts.Count];
        if (!next.InHolder) next.BackToHolder();
        next.GameObject.SetActive(true);
    }

    /// <summary>Throws the projectile at <paramref name="index"/> along its own forward; the next index, wrapping.</summary>
    public static int Throw<T>(List<RigidBody> bodies, List<T> scripts, int index, float force) where T : ThrownProjectile
    {
        index %= bodies.Count;
        var body = bodies[index];
        body.IsKinematic = false;
        body.Transform.SetParent(null);
        // A body keeps its last flight's speed through its kinematic rest; each throw starts from still.
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        body.AddForce(body.Transform.Forward * force, ForceMode.Impulse);
        scripts[index].isThrown = true;
        return index + 1 >= bodies.Count ? 0 : index + 1;
    }
}
