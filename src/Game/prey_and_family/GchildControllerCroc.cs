using System.Collections;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The crocodile world's older, simpler grown-child hunter, kept for objects that carry it: it chooses one target at
/// start and walks (or runs) toward it every frame, even once it is dead; it kills on contact, eats on touching a
/// corpse, carries the piece home and delivers only on touching the den's "Hole" (no distance counts), then walks
/// back to the corpse while it has bites. It swims as the crocodile's grown child does.
/// </summary>
public class GchildControllerCroc : GrownChildControllerCroc
{
    public const string HoleTag = "Hole";

    public bool attacking;
    public Collider? attackCollider;
    public Collider? attackSensorCollider;
    public bool isHunting = true;
    public bool isRunning;
    public bool readyToHunt;
    public bool readyToRun;

    protected override bool DeliversNearTheDen => false;

    protected override void OnStart() => SetPreyTarget();

    protected override void OnFrame()
    {
        if (isRunning)
        {
            if (!readyToRun)
            {
                readyToRun = true;
                StartAgent(runSpeed);
                SetEnabled(attackSensorCollider, true);
            }
            if (preyTarget is not null) agent?.SetDestination(preyTarget.Position);
        }
        if (isHunting)
        {
            if (!readyToHunt)
            {
                readyToHunt = true;
                StartAgent(walkSpeed);
                if (agent is not null) agent.IsStopped = false;
                animator?.SetBool(FamilyAnimators.IsWalking, true);
            }
            if (preyTarget is not null) agent?.SetDestination(preyTarget.Position);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasMeat)
        {
            if (other.CompareTag(HoleTag)) Deliver();
            return;
        }
        if (other.CompareTag(PreySensorTag))
        {
            KillSensorTouched(other);
            return;
        }
        var type = MeatTypeOf(other.GameObject.Tag);
        if (type == 0) return;
        corpse = other.Transform;
        trackingCorpse = false;
        attacking = false;
        StartRoutine(EatMeat(type));
    }

    protected override void AfterDelivery() => StartRoutine(TrackPreyCorpse());

    public IEnumerator TrackPreyCorpse()
    {
        if (!CorpseHasBites())
        {
            StartTrackingAgain();
            yield break;
        }
        StartAgent(walkSpeed);
        trackingCorpse = true;
        while (trackingCorpse)
        {
            if (!CorpseHasBites())
            {
                StartTrackingAgain();
                yield break;
            }
            agent?.SetDestination(corpse!.Position);
            yield return Wait.NextFrame;
        }
    }

    public void StartTrackingAgain()
    {
        trackingCorpse = false;
        SetEnabled(hunterCollider, true);
        SetEnabled(attackCollider, true);
    }
}
