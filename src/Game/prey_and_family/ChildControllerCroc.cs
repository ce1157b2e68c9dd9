using System.Collections;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The crocodile's hatchling: one run from the egg to the waiting spot under the egg's camera follow; its game
/// manager opens the feeding places and steps the mission at the hatching, not its walk.
/// </summary>
public class ChildControllerCroc : ChildControllerBase
{
    public ArrowControllerFullCroc? arrowControllerFullCroc;

    protected override bool CappedRoll => false;

    protected override string TagOf(int meatType) => CubMeatTags.Croc[meatType - 1];

    protected override void OnCreate()
    {
        base.OnCreate();
        arrowControllerFullCroc ??= Den?.Guide as ArrowControllerFullCroc;
    }

    /// <summary>The hatchling's walk starts at the egg: straight to the feeding places.</summary>
    public IEnumerator GotoMeatPlace()
    {
        StartAgent(runSpeed, Run);
        if (mainCollider is not null) mainCollider.Enabled = true;
        Den?.MotherBackToSleep();
        return ToWaitingSpot();
    }

    protected override void AfterNewbornArrived() { }

    protected override void AtSecondMeal()
    {
        if (Den is not { InTutorial: true } || arrowControllerFullCroc is not { childTutIsDone: false } guide || guide.IsDestroyed) return;
        guide.TargetIsDeers();
        Engine.Prefs.SetInt(SaveKeys.ChildTutIsDone(Animal.Croc), 1);
    }
}
