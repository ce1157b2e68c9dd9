using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// What every death ragdoll shares. Alive, the animator drives the model and the parts are kinematic with their
/// colliders off; at death the parts fall free, the root part (<see cref="pelvisRb"/>) gets a push away from the
/// attacker and spins about its own up axis for <see cref="stopTorqueTime"/>, and after a wait the parts go to the
/// dead-parts layer, which touches only the ground. A freeze makes the corpse kinematic again before it sinks.
/// The members differ only in the <see cref="Rules"/> they hand in and the names of their operations.
/// </summary>
public abstract class DeathRagdoll : Behaviour
{
    public const int DeadPartsLayer = 11;
    public const string UntaggedTag = "Untagged";
    public const string IsDead = "IsDead";

    /// <summary>How a member's toggle, wait and freeze differ from the others'.</summary>
    internal sealed record Rules(
        bool HorizontalPush,
        bool SensorOnInDeath,
        bool SensorOffAtDeath,
        float WaitAfterSpin,
        bool SensorOnAfterWait,
        bool FreezeUntagsAnimator,
        bool FreezeKeepsSensor);

    public RigidBody[] ragBodies = [];
    public Collider[] ragColliders = [];
    public Collider? sensorCollider;
    public Animator? animator;
    public float attackerPower;
    public RigidBody? pelvisRb;
    public RigidBody? sensorRigidbody;
    public bool rolling = true;
    public float _maxAngulaVelocity = 60f;
    public float torquePower = 200f;
    public float stopTorqueTime = 0.2f;

    [NotCopied] private Wait? _afterSpin;

    private protected abstract Rules Member { get; }

    /// <summary>Makes the dead-parts layer touch only the ground (layer 0); safe to call for every ragdoll.</summary>
    public static void DeadPartsTouchOnlyGround(LayerTable layers)
    {
        if (layers.NameOf(DeadPartsLayer) is null) layers.SetName(DeadPartsLayer, "DeadParts");
        for (var other = 1; other < 32; other++) layers.SetCollide(DeadPartsLayer, other, false);
    }

    protected override void OnStart()
    {
        rolling = true;
        ragBodies = GameObject.GetAllInChildren<RigidBody>().ToArray();
        ragColliders = GameObject.GetAllInChildren<Collider>().ToArray();
        Toggle(false, Transform, push: true);
    }

    /// <summary>The death fall as the enemy health asks for it, under whichever name the member gives its toggle.</summary>
    public void FallDead(Transform attackerPos) => Toggle(true, attackerPos, push: true);

    /// <summary>The freeze as the enemy health asks for it before the corpse sinks.</summary>
    public void Disappear() => Freeze();

    /// <summary>The toggle of every member; <paramref name="push"/> false is the huge animals' fall without a push.</summary>
    protected void Toggle(bool state, Transform attackerPos, bool push)
    {
        if (animator is not null) animator.Enabled = !state;
        foreach (var b in ragBodies) b.IsKinematic = !state;
        foreach (var c in ragColliders) c.Enabled = state;
        if (!state || Member.SensorOnInDeath)
        {
            if (sensorCollider is not null) sensorCollider.Enabled = true;
            if (sensorRigidbody is not null) sensorRigidbody.IsKinematic = true;
        }
        AfterToggle(state);
        if (!state) return;
        if (Member.SensorOffAtDeath && sensorCollider is not null) sensorCollider.Enabled = false;
        // The window lays a model down by this pose; the animator itself is off from here on.
        if (animator?.Controller?.GetParameter(IsDead) is not null) animator.SetBool(IsDead, true);
        OnDeath();
        if (push && pelvisRb is not null) pelvisRb.AddForce(PushDirection(attackerPos) * attackerPower, ForceMode.Impulse);
        if (pelvisRb is not null) pelvisRb.MaxAngularVelocity = _maxAngulaVelocity;
        StartRoutine(AddingTorque());
    }

    /// <summary>Away from the attacker; the danger's push stays level. An attacker on the spot gives no push.</summary>
    public Vector3 PushDirection(Transform attackerPos)
    {
        var away = Transform.Position - attackerPos.Position;
        if (Member.HorizontalPush) away.Y = 0f;
        return away.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
    }

    /// <summary>After every toggle, alive or dead (the enemy's exception collider).</summary>
    protected virtual void AfterToggle(bool state) { }

    /// <summary>At death, before the push (the main collider off).</summary>
    protected virtual void OnDeath() { }

    public IEnumerator AddingTorque()
    {
        CallLater(nameof(StopTorque), stopTorqueTime);
        while (rolling)
        {
            pelvisRb?.AddRelativeTorque(MathX.Up * torquePower);
            yield return null;
        }
        yield return _afterSpin ??= Wait.Seconds(Member.WaitAfterSpin);
        if (Member.SensorOnAfterWait && sensorCollider is not null) sensorCollider.Enabled = true;
        ChangePartsLayer();
    }

    public void StopTorque() => rolling = false;

    public void ChangePartsLayer()
    {
        foreach (var c in ragColliders) c.GameObject.Layer = DeadPartsLayer;
    }

    /// <summary>The freeze of every member: animator off, bodies kinematic, colliders off.</summary>
    protected void Freeze()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
            if (Member.FreezeUntagsAnimator) animator.GameObject.Tag = UntaggedTag;
        }
        foreach (var b in ragBodies) b.IsKinematic = true;
        foreach (var c in ragColliders) c.Enabled = false;
        if (!Member.FreezeKeepsSensor) return;
        if (sensorCollider is not null) sensorCollider.Enabled = true;
        if (sensorRigidbody is not null) sensorRigidbody.IsKinematic = true;
    }
}
