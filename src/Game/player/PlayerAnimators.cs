using Fernmoor.Engine.Animation;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The player animals' animator controllers: the parameters movement writes ("Magnitude" drives idle, walk
/// and run; "isFighting" the fight pose; the crocodile's "VelocityX" its turn, the bear's "IsStanding" its
/// honey pose), the attack ("Attack", whose end reaches the controller), eating ("IsEating"), drinking ("Drink",
/// lion and bear), swimming ("IsSwimming", crocodile) and death ("Dead"), the clip lengths of each animal side
/// by side, and which of them show the body's poses.
/// </summary>
public static class PlayerAnimators
{
    public const string Magnitude = "Magnitude";
    public const string VelocityX = "VelocityX";
    public const string IsStanding = "IsStanding";
    public const string IsFighting = "isFighting";
    public const string Attack = "Attack";
    public const string IsEating = "IsEating";
    public const string Drink = "Drink";
    public const string IsSwimming = "IsSwimming";
    public const string Dead = "Dead";
    public const string AttackDanger = PlayerControllerBase.AttackDangerTrigger;
    public const string Hit = PlayerControllerBase.HitTrigger;
    public const string Break = PlayerControllerBase.BreakTrigger;
    /// <summary>Set by a vehicle's bite ring; the clip's event is the animal's vehicle bite.</summary>
    public const string Bite = "Bite";
    public const string AttackFish = PlayerControllerBear.AttackFishTrigger;

    /// <summary>The danger swings and the vehicle/prop bite: short clips whose hit lands inside the mouth's closed window.</summary>
    public const float SwingClip = 0.45f;
    public const float BreakClip = 0.8f;

    /// <summary>The crocodile's tail sweep: its hit box is on from a fifth of the clip to four fifths.</summary>
    public const float TailClip = 1.2f;
    public const string TailAttack = PlayerControllerCroc.TailAttackTrigger;
    public const string Normal = PlayerControllerCroc.NormalTrigger;

    private sealed record Clips(float Idle, float Walk, float Run, float Fight, float Attack, string? ExtraFloat, string? ExtraBool, string WaterBool);

    //                                              idle  walk  run   fight  attack  own parameters
    private static readonly Clips Lion = new(       2.0f, 1.0f, 0.6f, 0.8f,  0.7f,   null,      null,       Drink);
    private static readonly Clips Croc = new(       2.6f, 1.4f, 0.9f, 1.0f,  0.7f,   VelocityX, null,       IsSwimming);
    private static readonly Clips Bear = new(       2.2f, 1.2f, 0.7f, 0.9f,  0.7f,   null,      IsStanding, Drink);

    public static AnimatorController For(Animal animal)
    {
        var clips = animal switch { Animal.Lion => Lion, Animal.Croc => Croc, _ => Bear };
        var c = new AnimatorController(animal + "Player")
            .Float(Magnitude)
            .Bool(IsFighting)
            .Trigger(Attack)
            .Bool(IsEating)
            .Bool(clips.WaterBool)
            .Trigger(Dead)
            .State("Idle", clips.Idle)
            .State("Walk", clips.Walk)
            .State("Run", clips.Run)
            .State("Fight", clips.Fight)
            .State(Attack, clips.Attack, loop: false)
            .State(Dead, 1f, loop: false)
            .Default("Idle")
            .FromAny(Dead, AnimatorCondition.If(Dead))
            .FromAny(Attack, AnimatorCondition.If(Attack))
            .Transition(Attack, "Idle", 1f)
            .Event(Attack, 0.95f, nameof(PlayerControllerBase.AttackPreyIsDone))
            .Transition("Idle", "Walk", AnimatorCondition.Greater(Magnitude, 0.1f))
            .Transition("Walk", "Idle", AnimatorCondition.Less(Magnitude, 0.1f))
            .Transition("Walk", "Run", AnimatorCondition.Greater(Magnitude, 0.8f))
            .Transition("Run", "Walk", AnimatorCondition.Less(Magnitude, 0.75f));
        foreach (var state in new[] { "Idle", "Walk", "Run" }) c.Transition(state, "Fight", AnimatorCondition.If(IsFighting));
        c.Transition("Fight", "Idle", AnimatorCondition.IfNot(IsFighting));
        c.Event("Fight", 0.5f, nameof(PlayerControllerBase.HitEnemy));
        // The two danger swings take turns; each lands its hit at the middle of its clip.
        foreach (var swing in new[] { AttackDanger, Hit })
            c.Trigger(swing).State(swing, SwingClip, loop: false).FromAny(swing, AnimatorCondition.If(swing))
                .Transition(swing, "Idle", 1f).Event(swing, 0.5f, nameof(PlayerControllerBase.HitDangerTarget));
        var swings = new List<PoseCue> { PoseCue.State(Attack), PoseCue.Parameter(IsFighting), PoseCue.State(AttackDanger), PoseCue.State(Hit) };
        if (animal == Animal.Bear)
        {
            c.Trigger(AttackFish).State(AttackFish, SwingClip, loop: false).FromAny(AttackFish, AnimatorCondition.If(AttackFish))
                .Transition(AttackFish, "Idle", 1f).Event(AttackFish, 0.6f, nameof(PlayerControllerBear.GrabFish));
            swings.Add(PoseCue.State(AttackFish));
        }
        else
        {
            // A bite that breaks a prop (or a vehicle's panel), then opens the mouth again.
            c.Trigger(Break).State(Break, BreakClip, loop: false).FromAny(Break, AnimatorCondition.If(Break))
                .Transition(Break, "Idle", 1f).Event(Break, 0.5f, nameof(PlayerControllerBase.BreakProp))
                .Event(Break, 0.9f, nameof(PlayerControllerBase.EnableSecondCollider));
            swings.Add(PoseCue.State(Break));
            var biteVehicle = animal == Animal.Lion ? nameof(PlayerController.BiteQuadBike) : nameof(PlayerControllerCroc.BiteSafari);
            c.Trigger(Bite).State(Bite, SwingClip, loop: false).FromAny(Bite, AnimatorCondition.If(Bite))
                .Transition(Bite, "Idle", 1f).Event(Bite, 0.5f, biteVehicle);
            swings.Add(PoseCue.State(Bite));
        }
        if (animal == Animal.Croc)
        {
            // "Normal" at the card's end brings a sweep cut short back to idle.
            c.Trigger(TailAttack).Trigger(Normal).State(TailAttack, TailClip, loop: false).FromAny(TailAttack, AnimatorCondition.If(TailAttack))
                .Transition(TailAttack, "Idle", 1f).Transition(TailAttack, "Idle", AnimatorCondition.If(Normal))
                .Event(TailAttack, 0.2f, nameof(PlayerControllerCroc.EnableTailDamager))
                .Event(TailAttack, 0.8f, nameof(PlayerControllerCroc.DisableTailDamager))
                .Event(TailAttack, 0.95f, nameof(PlayerControllerCroc.SpeacialTailIsDone));
            swings.Add(PoseCue.State(TailAttack));
        }
        if (clips.ExtraFloat is { } f) c.Float(f);
        if (clips.ExtraBool is { } b) c.Bool(b);
        return c
            .Moving(PoseCue.Parameter(Magnitude))
            .Pose(BodyPose.Attacking, [.. swings])
            .Pose(BodyPose.Eating, PoseCue.Parameter(IsEating))
            .Pose(clips.WaterBool == Drink ? BodyPose.Drinking : BodyPose.Swimming, PoseCue.Parameter(clips.WaterBool))
            .Pose(BodyPose.Dead, PoseCue.State(Dead));
    }
}
