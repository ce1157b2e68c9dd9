using Fernmoor.Engine.Animation;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The player animals' animator controllers: the parameters movement writes ("Magnitude" drives idle, walk
/// and run; "isFighting" the fight pose; the crocodile's "VelocityX" its turn, the bear's "IsStanding" its
/// honey pose) and the clip lengths of each animal, side by side.
/// </summary>
public static class PlayerAnimators
{
    public const string Magnitude = "Magnitude";
    public const string VelocityX = "VelocityX";
    public const string IsStanding = "IsStanding";
    public const string IsFighting = "isFighting";

    private sealed record Clips(float Idle, float Walk, float Run, float Fight, string? ExtraFloat, string? ExtraBool);

    //                                              idle  walk  run   fight  own parameters
    private static readonly Clips Lion = new(       2.0f, 1.0f, 0.6f, 0.8f,  null,      null);
    private static readonly Clips Croc = new(       2.6f, 1.4f, 0.9f, 1.0f,  VelocityX, null);
    private static readonly Clips Bear = new(       2.2f, 1.2f, 0.7f, 0.9f,  null,      IsStanding);

    public static AnimatorController For(Animal animal)
    {
        var clips = animal switch { Animal.Lion => Lion, Animal.Croc => Croc, _ => Bear };
        var c = new AnimatorController(animal + "Player")
            .Float(Magnitude)
            .Bool(IsFighting)
            .State("Idle", clips.Idle)
            .State("Walk", clips.Walk)
            .State("Run", clips.Run)
            .State("Fight", clips.Fight)
            .Default("Idle")
            .Transition("Idle", "Walk", AnimatorCondition.Greater(Magnitude, 0.1f))
            .Transition("Walk", "Idle", AnimatorCondition.Less(Magnitude, 0.1f))
            .Transition("Walk", "Run", AnimatorCondition.Greater(Magnitude, 0.8f))
            .Transition("Run", "Walk", AnimatorCondition.Less(Magnitude, 0.75f));
        foreach (var state in new[] { "Idle", "Walk", "Run" }) c.Transition(state, "Fight", AnimatorCondition.If(IsFighting));
        c.Transition("Fight", "Idle", AnimatorCondition.IfNot(IsFighting));
        if (clips.ExtraFloat is { } f) c.Float(f);
        if (clips.ExtraBool is { } b) c.Bool(b);
        return c;
    }
}
