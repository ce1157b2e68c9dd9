using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The bite zone round a vehicle: while the player stays in it the ring is red and the player's vehicle bite
/// starts once a second; the countdown keeps its value between stays, so a short touch never bites at once.
/// </summary>
public abstract class VehicleDamagerBase : Behaviour
{
    public const string BiteTrigger = "Bite";
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    public float biteDelta;
    public float biteTime = 1f;
    public Animator? playerAnimator;
    public bool colored;
    public Image? circle;

    protected override void OnStart() => biteDelta = biteTime;

    // The engine reports a stay from the step after the enter; the enter step is the first step of the stay.
    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PayInPlace.PlayerAttackerTag)) return;
        biteDelta -= Clock.DeltaTime;
        if (biteDelta < 0f)
        {
            biteDelta = biteTime;
            playerAnimator?.SetTrigger(BiteTrigger);
        }
        if (colored) return;
        colored = true;
        if (circle is not null) circle.Color = Red;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PayInPlace.PlayerAttackerTag)) return;
        colored = false;
        if (circle is not null) circle.Color = White;
    }
}

public sealed class QuadBikeDamager : VehicleDamagerBase;

public sealed class JeepDamagerCroc : VehicleDamagerBase;
