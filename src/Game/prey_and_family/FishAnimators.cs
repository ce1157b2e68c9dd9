using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The fish's animator, on the bool of <see cref="FishController"/>.</summary>
public static class FishAnimators
{
    /// <summary>One swim, faster while the fish flees.</summary>
    public static AnimatorController Create() => new AnimatorController("Fish")
        .Bool(FishController.IsRunning)
        .State("Swim", 0.8f)
        .Default("Swim")
        .Moving(PoseCue.State("Swim", 0.6f), PoseCue.Parameter(FishController.IsRunning, 1.4f));
}
