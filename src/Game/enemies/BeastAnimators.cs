using Fernmoor.Engine.Animation;
using Fernmoor.Game.Dangers;

namespace Fernmoor.Game.Enemies;

/// <summary>The charging beasts' animators, on the parameters of <see cref="CreatureControllerBase"/> and the events of <see cref="BeastClipRelay"/>.</summary>
public static class BeastAnimators
{
    public const string Rhino = "Rhino";
    public const string Elephant = "Elephant";
    public const string Giraffe = "Giraffe";
    public const string Gorilla = "Gorilla";

    private const string Walk = "Walk", Idle = "Idle", Eat = "Eat", Run = "Run", Cast = "Cast", Stun = "Stun", Hit = "Hit", Attack = "Attack";

    /// <summary>
    /// A beast's animator: looping states picked by its bools in order of weight (a state's conditions rule out the
    /// weightier ones, so one holds at a time), and the attack clip that the "Attack" trigger plays through to its end
    /// with the beast's events on it. The giraffe's attack is a looping butt that hits at each swing's middle.
    /// </summary>
    public static AnimatorController Create(string beast)
    {
        const string running = CreatureControllerBase.IsRunning, casting = CreatureControllerBase.IsCasting, eating = CreatureControllerBase.IsEating;
        const string stunning = CreatureControllerBase.IsStunning, attacking = CreatureControllerBase.IsAttacking;
        (string State, string? Bool)[] order = beast switch
        {
            Rhino => [(Cast, casting), (Run, running), (Eat, eating), (Walk, null)],
            Elephant => [(Stun, stunning), (Run, running), (Cast, casting), (Eat, eating), (Walk, null)],
            Giraffe => [(Stun, stunning), (Hit, attacking), (Run, running), (Eat, eating), (Walk, null)],
            _ => [(Stun, stunning), (Cast, casting), (Idle, null)],
        };
        var c = new AnimatorController(beast + "Beast")
            .Bool(running).Bool(casting).Bool(eating).Bool(stunning).Bool(attacking).Bool(DeathRagdoll.IsDead)
            .Trigger(CreatureControllerBase.AttackTrigger)
            .State(Walk, 1.4f).State(Idle, 2f)
            .State(Eat, 2.5f).State(Run, 0.7f).State(Cast, 1f).State(Stun, 1.2f).State(Hit, 1.25f)
            .State(Attack, beast == Gorilla ? 1.6f : 1.1f, loop: false)
            .Default(order[^1].State)
            .FromAny(Attack, AnimatorCondition.If(CreatureControllerBase.AttackTrigger))
            .Transition(Attack, order[^1].State, 1f);
        for (var from = 0; from < order.Length; from++)
            for (var to = 0; to < order.Length; to++)
                if (from != to) c.Transition(order[from].State, order[to].State, Holds(order, to));
        if (beast == Rhino) c.Event(Attack, 0.45f, nameof(BeastClipRelay.EnableParticle)).Event(Attack, 0.95f, nameof(BeastClipRelay.AttackIsDone));
        if (beast == Giraffe) c.Event(Hit, 0.5f, nameof(BeastClipRelay.HitPlayer));
        if (beast == Gorilla)
            c.Event(Attack, 0.2f, nameof(BeastClipRelay.JumpStarted)).Event(Attack, 0.7f, nameof(BeastClipRelay.EnableImpact))
                .Event(Attack, 0.95f, nameof(BeastClipRelay.AttackIsDone));
        return c
            .Moving(PoseCue.State(Walk, 0.45f), PoseCue.State(Run, 1.2f))
            .Pose(BodyPose.Eating, PoseCue.State(Eat))
            .Pose(BodyPose.Attacking, PoseCue.State(Attack), PoseCue.State(Hit), PoseCue.State(Cast))
            .Pose(BodyPose.Dead, PoseCue.Parameter(DeathRagdoll.IsDead));
    }

    /// <summary>The state's own bool set (none for the last) and every weightier one clear.</summary>
    private static AnimatorCondition[] Holds((string State, string? Bool)[] order, int index)
    {
        var conditions = new List<AnimatorCondition>();
        for (var i = 0; i < index; i++) conditions.Add(AnimatorCondition.IfNot(order[i].Bool!));
        if (order[index].Bool is { } own) conditions.Add(AnimatorCondition.If(own));
        return conditions.ToArray();
    }
}
