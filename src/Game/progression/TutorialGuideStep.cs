using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// What the tutorial guide shows others until the guide itself is built: its step, <c>targetIndex</c>,
/// read from the save at start. While no tutorial runs (finished, or never started for this animal)
/// the guide stands at its last step, as a finished tutorial leaves it.
/// </summary>
public abstract class TutorialGuideStep : Behaviour
{
    /// <summary>The guide's current step.</summary>
    public int targetIndex;

    public AnimalGameManager? gameManager;

    protected abstract Animal Animal { get; }

    /// <summary>The step a finished tutorial has saved.</summary>
    public abstract int LastStep { get; }

    protected override void OnStart()
    {
        targetIndex = Engine.Prefs.GetInt(SaveKeys.ArrowTargetIndex(Animal));
        if (gameManager is { tutorial: false }) targetIndex = Math.Max(targetIndex, LastStep);
    }

    // The shrine's opening ends the tutorial and switches the guide off.
    protected override void OnDisable()
    {
        if (gameManager is { tutorial: false }) targetIndex = Math.Max(targetIndex, LastStep);
    }
}
