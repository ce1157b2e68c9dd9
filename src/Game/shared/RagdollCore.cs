using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Game.Shared;

/// <summary>
/// The death fall every creature shares, prey and foes alike. Alive, the animator drives the model and the parts
/// are kinematic with their colliders off; at death the parts fall free, the root part (<see cref="pelvisRb"/>)
/// gets a push away from the attacker and spins about its own up axis for <see cref="stopTorqueTime"/>, and after
/// a wait the parts go to the dead-parts layer, which touches only the ground. A freeze makes the corpse kinematic
/// again before it sinks. The kinds differ only in their row of <see cref="RagdollRules"/>, the names of their
/// operations and the few hooks below.
/// </summary>
public abstract class RagdollCore : Behaviour
{
    public const int DeadPartsLayer = 11;
    public const string UntaggedTag = "Untagged";
    /// <summary>The animator's flag that lays a model without loose parts down, so it still reads as dead.</summary>
    public const string IsDead = "IsDead";
    /// <summary>A sinking corpse is switched off this close to its depth.</summary>
    public const float GoneWithin = 0.5f;
    /// <summary>The share of the remaining way an eased sink covers each second.</summary>
    public const float SinkEaseRate = 0.1f;

    public RigidBody[] ragBodies = [];
    public Collider[] ragColliders = [];
    public Collider? sensorCollider;
    public Animator? animator;
    public float attackerPower;
    public RigidBody? pelvisRb;
    public RigidBody? sensorRigidbody;
    public bool rolling = true;
    public float _maxAngulaVelocity;
    public float torquePower;
    public float stopTorqueTime;

    [NotCopied] private readonly RagdollRules _rules;
    [NotCopied] private Wait? _afterSpin;

    private protected RagdollCore(RagdollRules rules)
    {
        _rules = rules;
        (attackerPower, _maxAngulaVelocity, torquePower, stopTorqueTime) = (rules.Push, rules.MaxSpin, rules.Torque, rules.SpinTime);
    }

    /// <summary>Makes the dead-parts layer touch only the ground (layer 0); safe to call for every ragdoll.</summary>
    public static void DeadPartsTouchOnlyGround(LayerTable layers)
    {
        if (layers.NameOf(DeadPartsLayer) is null) layers.SetName(DeadPartsLayer, "DeadParts");
        for (var other = 1; other < 32; other++) layers.SetCollide(DeadPartsLayer, other, false);
    }

    protected override void OnStart()
    {
        ReadyCalls(nameof(StopTorque));
        rolling = true;
        if (_rules.LoosePartsOnly)
        {
            ragBodies = GameObject.GetAllInChildren<RigidBody>(true).Where(b => b != sensorRigidbody).ToArray();
            ragColliders = GameObject.GetAllInChildren<Collider>(true).Where(IsLoosePart).ToArray();
        }
        else
        {
            ragBodies = GameObject.GetAllInChildren<RigidBody>().ToArray();
            ragColliders = GameObject.GetAllInChildren<Collider>().ToArray();
        }
        Toggle(false, Transform, push: true);
    }

    /// <summary>The toggle of every kind; <paramref name="push"/> false is the huge animals' fall without a push.</summary>
    protected void Toggle(bool state, Transform attackerPos, bool push)
    {
        if (animator is not null) animator.Enabled = !state;
        foreach (var b in ragBodies) b.IsKinematic = !state;
        foreach (var c in ragColliders) c.Enabled = state;
        if (!state || _rules.SensorOnInDeath)
        {
            if (sensorCollider is not null) sensorCollider.Enabled = true;
            if (sensorRigidbody is not null) sensorRigidbody.IsKinematic = true;
        }
        AfterToggle(state);
        if (!state) return;
        if (_rules.SensorOffAtDeath && sensorCollider is not null) sensorCollider.Enabled = false;
        // The window lays a model down by this pose; the animator itself is off from here on.
        if (animator?.Controller?.GetParameter(IsDead) is not null) animator.SetBool(IsDead, true);
        OnDeath();
        if (push && pelvisRb is not null) pelvisRb.AddForce(PushDirection(attackerPos) * attackerPower, ForceMode.Impulse);
        if (pelvisRb is not null) pelvisRb.MaxAngularVelocity = _maxAngulaVelocity;
        StartRoutine(AddingTorque());
    }

    /// <summary>Away from the attacker, level for the kinds whose push drops the height. An attacker on the spot gives no push.</summary>
    public Vector3 PushDirection(Transform attackerPos)
    {
        var away = Transform.Position - attackerPos.Position;
        if (_rules.LevelPush) away.Y = 0f;
        return away.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
    }

    /// <summary>After every toggle, alive or dead.</summary>
    protected virtual void AfterToggle(bool state) { }

    /// <summary>At death, before the push.</summary>
    protected virtual void OnDeath() { }

    /// <summary>When the wait after the spin is over, before the parts change layer.</summary>
    protected virtual void OnSettled() { }

    /// <summary>The wait between the spin's end and the layer change, made once.</summary>
    private protected virtual Wait AfterSpin => _afterSpin ??= Wait.Seconds(_rules.WaitAfterSpin);

    public IEnumerator AddingTorque()
    {
        CallLater(nameof(StopTorque), stopTorqueTime);
        while (rolling)
        {
            pelvisRb?.AddRelativeTorque(MathX.Up * torquePower);
            yield return null;
        }
        yield return AfterSpin;
        if (_rules.SensorOnAfterWait && sensorCollider is not null) sensorCollider.Enabled = true;
        OnSettled();
        ChangePartsLayer();
    }

    public void StopTorque() => rolling = false;

    public void ChangePartsLayer()
    {
        foreach (var c in ragColliders) c.GameObject.Layer = DeadPartsLayer;
    }

    /// <summary>The freeze of every kind: animator off, bodies kinematic, colliders off.</summary>
    protected void Freeze()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
            if (_rules.FreezeUntagsAnimator) animator.GameObject.Tag = UntaggedTag;
        }
        foreach (var b in ragBodies) b.IsKinematic = true;
        foreach (var c in ragColliders) c.Enabled = false;
        if (!_rules.FreezeKeepsSensor) return;
        if (sensorCollider is not null) sensorCollider.Enabled = true;
        if (sensorRigidbody is not null) sensorRigidbody.IsKinematic = true;
    }

    /// <summary>
    /// A frozen corpse goes into the ground toward y = <paramref name="depth"/>: eased, ever slower, or at a
    /// <paramref name="steadySpeed"/>; within <see cref="GoneWithin"/> it is switched off.
    /// </summary>
    public static IEnumerator SinkAway(Transform body, float depth, float? steadySpeed = null)
    {
        var clock = body.GameObject.Engine.Clock;
        var target = body.Position with { Y = depth };
        while (Vector3.Distance(body.Position, target) > GoneWithin)
        {
            body.Position = steadySpeed is { } speed
                ? MoveTowards(body.Position, target, speed * clock.DeltaTime)
                : body.Position + (target - body.Position) * Math.Clamp(SinkEaseRate * clock.DeltaTime, 0f, 1f);
            yield return null;
        }
        body.GameObject.SetActive(false);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0f ? to : from + gap / length * step;
    }

    // A herd animal's alarm sensor, prey sensor and walking body's own collider are not loose parts.
    private bool IsLoosePart(Collider c) => c != sensorCollider && !c.IsTrigger && c.GameObject != GameObject;
}
