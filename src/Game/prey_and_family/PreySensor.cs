using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The contact point of everything that hunts or eats a herd animal. A kill turns the sensor into a corpse
/// with three bites; each bite is a routine the biter runs on itself. After the last bite the corpse loses its
/// tag, waits, sinks to y = -5 and its animal is switched off.
/// </summary>
public sealed class PreySensor : Behaviour
{
    public const float SinkDepth = -5f;

    public PreyController? preyController;
    public RagdollMaker? ragdollMaker;
    public float forceAmount;
    public float firstScale = 1f;
    public Transform? spine;
    public Material? shineMaterial;
    public Material? normalMaterial;
    public Renderer? modelRederer;
    public string corpseTag = "";
    public Wait threeSecondDelay = Wait.Seconds(3f);
    public Wait pointTwoSecondDelay = Wait.Seconds(0.2f);
    public IPowerAccount? gameManager;
    public int meatPower;
    public int numberOfRemainMeat = 3;

    protected override void OnCreate() =>
        gameManager ??= Engine.FindAssignable<IPowerAccount>(includeInactive: true);

    public void MakePreyDeadd(Transform attacker)
    {
        GameObject.Tag = corpseTag;
        preyController?.MakePreyDead();
        ragdollMaker?.ToggleRagdoll(true, attacker);
    }

    /// <summary>
    /// One bite; a warning bite (dangers, vultures) costs the player the corpse's meat power. A bite that comes
    /// after the last one (two biters on the same step) takes nothing and costs nothing.
    /// </summary>
    public IEnumerator ShineEffect(bool warning)
    {
        if (numberOfRemainMeat <= 0) yield break;
        numberOfRemainMeat--;
        if (warning) gameManager?.PlayerGivesPower(meatPower, true);
        if (numberOfRemainMeat <= 0)
        {
            GameObject.Tag = "Untagged";
            StartRoutine(DisappearTheCorpse());
        }
        spine?.GameObject.Get<RigidBody>()?.AddForce(MathX.Up * forceAmount, ForceMode.Impulse);
        var root = Root;
        var s = root.LocalScale;
        root.LocalScale = new Vector3(firstScale, s.Y * 0.5f, firstScale);
        if (modelRederer is not null && shineMaterial is not null) modelRederer.Material = shineMaterial;
        yield return pointTwoSecondDelay;
        if (modelRederer is not null && normalMaterial is not null) modelRederer.Material = normalMaterial;
    }

    public IEnumerator DisappearTheCorpse()
    {
        yield return threeSecondDelay;
        if (preyController is not null) preyController.Enabled = false;
        ragdollMaker?.RagdollToDisappear();
        yield return RagdollCore.SinkAway(Root, SinkDepth);
    }

    private Transform Root => preyController?.Transform ?? Transform;
}
