using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// Turns the animated body into loose parts at death: throws it away from the attacker, spins it, and when
/// the spin ends opens the corpse to eaters and tells the herd, so the herd can be refilled.
/// The animator's "IsDead" lays a model without loose parts down, so it still reads as dead.
/// </summary>
public sealed class RagdollMaker : Behaviour
{
    public const int DeadPartsLayer = 11;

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
    public ZebrasManager? zebrasManager;
    public DeersManager? deersManager;
    public OstrichesManager? ostrichesManager;
    public BuffalosManager? buffalosManager;
    public PreysManager? preysManager;
    public bool itsZebra = true;
    public bool itsDeer;
    public bool itsOstrich;
    public bool itsBuffalo;
    public Wait pointFiveSecondDelay = Wait.Seconds(0.5f);

    /// <summary>Links the animal to the herd its death is reported to; the flags name which link the report uses.</summary>
    public void ReportsTo(HerdManager herd)
    {
        (itsZebra, itsDeer, itsOstrich, itsBuffalo) = (herd is ZebrasManager, herd is DeersManager, herd is OstrichesManager, herd is BuffalosManager);
        zebrasManager = herd as ZebrasManager;
        deersManager = herd as DeersManager;
        ostrichesManager = herd as OstrichesManager;
        buffalosManager = herd as BuffalosManager;
        preysManager = herd as PreysManager;
    }

    protected override void OnStart()
    {
        rolling = true;
        ragBodies = GameObject.GetAllInChildren<RigidBody>(true).Where(b => b != sensorRigidbody).ToArray();
        ragColliders = GameObject.GetAllInChildren<Collider>(true).Where(IsPart).ToArray();
        ToggleRagdoll(false, Transform);
    }

    public void ToggleRagdoll(bool state, Transform attacker)
    {
        if (animator is not null) animator.Enabled = !state;
        foreach (var b in ragBodies) b.IsKinematic = !state;
        foreach (var c in ragColliders) c.Enabled = state;
        if (sensorCollider is not null) sensorCollider.Enabled = true;
        if (sensorRigidbody is not null) sensorRigidbody.IsKinematic = true;
        if (!state) return;
        var away = (Transform.Position - attacker.Position) with { Y = 0f };
        var dir = away.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
        if (pelvisRb is not null)
        {
            pelvisRb.AddForce(dir * attackerPower, ForceMode.Impulse);
            pelvisRb.MaxAngularVelocity = _maxAngulaVelocity;
        }
        if (animator?.Controller?.GetParameter(PreyAnimators.IsDead) is not null) animator.SetBool(PreyAnimators.IsDead, true);
        StartRoutine(AddingTorque());
    }

    public IEnumerator AddingTorque()
    {
        CallLater(nameof(StopTorque), stopTorqueTime);
        while (rolling)
        {
            pelvisRb?.AddRelativeTorque(MathX.Up * torquePower);
            yield return null;
        }
        yield return pointFiveSecondDelay;
        if (sensorCollider is not null) sensorCollider.Enabled = true;
        ReportDeath();
        ChangePartsLayer();
    }

    public void StopTorque() => rolling = false;

    public void RagdollToDisappear()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
            animator.GameObject.Tag = "Untagged";
        }
        foreach (var b in ragBodies) b.IsKinematic = true;
        foreach (var c in ragColliders) c.Enabled = false;
        if (sensorCollider is not null) sensorCollider.Enabled = true;
        if (sensorRigidbody is not null) sensorRigidbody.IsKinematic = true;
    }

    public void ChangePartsLayer()
    {
        foreach (var c in ragColliders) c.GameObject.Layer = DeadPartsLayer;
    }

    private void ReportDeath()
    {
        if (itsZebra) zebrasManager?.ZebraRemover();
        else if (itsDeer) deersManager?.DeerRemover();
        else if (itsOstrich) ostrichesManager?.OstrichRemover();
        else if (itsBuffalo) buffalosManager?.BuffaloRemover();
        else preysManager?.PreyRemover();
    }

    // The alarm sensor, the prey sensor and the walking body's own collider are not loose parts.
    private bool IsPart(Collider c) => c != sensorCollider && !c.IsTrigger && c.GameObject != GameObject;
}
