namespace Fernmoor.Game.Shared;

/// <summary>
/// How one kind of death ragdoll differs from the others; every kind's row is in the table below, so the kinds
/// can be read side by side. The spin and push columns are the defaults a scene may replace.
/// </summary>
internal sealed record RagdollRules(
    float Push,
    float MaxSpin,
    float Torque,
    float SpinTime,
    bool LevelPush,
    bool SensorOnInDeath,
    bool SensorOffAtDeath,
    float WaitAfterSpin,
    bool SensorOnAfterWait,
    bool FreezeUntagsAnimator,
    bool FreezeKeepsSensor,
    bool LoosePartsOnly)
{
    // Danger: dangers and huge animals, through the danger hit box. Enemy: the foes with the enemy health component
    // (their spin is fixed). People: hunters and tribesmen, whose contact trigger stays on through death and freeze.
    // Vulture: the bird whose controller is its own ragdoll. Prey: herd animals, whose settling opens the corpse to
    // eaters and tells the herd.
    //
    // Push: impulse away from the attacker. Spin: max angular velocity, torque, seconds. Level: the push drops the
    // height difference. Sensor in/off at death: the contact trigger stays on through the death toggle / goes off at
    // it. Wait: seconds from the spin's end to the dead-parts layer; sensor after: the trigger comes back then.
    // Untag / keeps sensor: what the freeze does beyond stopping the parts. Loose parts: only the non-trigger parts
    // below the root are gathered, inactive ones too (not the sensor pair nor the walking body's own collider).
    //
    //                                                  push  spin  torque time   level  in     off    wait  after  untag  keeps  loose
    public static readonly RagdollRules Danger  = new(  50f,  60f,  200f,  0.2f,  true,  true,  true,  1f,   true,  false, true,  false);
    public static readonly RagdollRules Enemy   = new(  0f,   60f,  100f,  0.2f,  false, false, true,  0.5f, false, true,  false, false);
    public static readonly RagdollRules People  = new(  0f,   60f,  200f,  0.2f,  false, true,  false, 0.5f, true,  true,  true,  false);
    public static readonly RagdollRules Vulture = new(  70f,  60f,  200f,  0.2f,  true,  true,  true,  1f,   false, false, false, false);
    public static readonly RagdollRules Prey    = new(  0f,   0f,   0f,    0f,    true,  true,  false, 0.5f, true,  true,  true,  true);
}
