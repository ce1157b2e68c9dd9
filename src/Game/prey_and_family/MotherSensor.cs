using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The mate's trigger: a danger's hit box makes her flee (unless she no longer fights); while she follows, the
/// player starts her follow and the breeding spot ("Breed") sends her to sleep.
/// </summary>
public class MotherSensor : Behaviour
{
    public MotherController? motherController;
    public bool following;
    public bool dontFight;
    public Collider? sensorCollider;
    public Wait oneSecondDelay = Wait.Seconds(1f);

    protected override void OnCreate() => sensorCollider ??= Get<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (motherController is null) return;
        if (other.CompareTag("DangerSensor") && !dontFight)
        {
            motherController.dangerTarget = other.Transform;
            motherController.StartFightAndRun();
            if (sensorCollider is not null) sensorCollider.Enabled = false;
        }
        if (!following) return;
        if (other.CompareTag("PlayerAttacker")) motherController.FollowPlayer();
        else if (other.CompareTag(MotherController.BreedTag)) StartRoutine(motherController.SleepNextToBreedPlace());
    }

    /// <summary>Off for a second and on again, so whatever stands inside is met anew.</summary>
    public IEnumerator ToggleCollider()
    {
        if (sensorCollider is not null) sensorCollider.Enabled = false;
        yield return oneSecondDelay;
        if (sensorCollider is not null) sensorCollider.Enabled = true;
    }
}
