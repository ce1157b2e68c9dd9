using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Game;

/// <summary>The safari tourist's animator, on the bools of <see cref="Photographer"/>.</summary>
public static class PhotographerAnimators
{
    /// <summary>Photographing, or running while "RunningBool" holds.</summary>
    public static AnimatorController Create() => new AnimatorController("Tourist")
        .Bool(Photographer.RunningBool).Bool(Photographer.SecondPoseBool)
        .State("Photographing", 1.2f).State("Running", 0.6f).Default("Photographing")
        .Transition("Photographing", "Running", AnimatorCondition.If(Photographer.RunningBool))
        .Transition("Running", "Photographing", AnimatorCondition.IfNot(Photographer.RunningBool))
        .Moving(PoseCue.Parameter(Photographer.RunningBool));
}
