using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's cub: its type roll is capped at 3; its second meal turns the guide to the zebras while that step is open; its arrival steps mission 13.</summary>
public class ChildController : ChildControllerBase
{
    public ArrowController? arrowController;
    public TaskbarManagerLion? taskbarManager;

    protected override bool CappedRoll => true;

    protected override string TagOf(int meatType) => CubMeatTags.Lion[meatType - 1];

    protected override void OnCreate()
    {
        base.OnCreate();
        arrowController ??= Den?.Guide as ArrowController;
        taskbarManager ??= Den?.Missions as TaskbarManagerLion;
    }

    protected override void AfterNewbornArrived()
    {
        base.AfterNewbornArrived();
        if (Den is { InTutorial: false } && taskbarManager is { TaskLevel: <= 13 } bar) bar.ProgressInTask13();
    }

    protected override void AtSecondMeal()
    {
        if (arrowController is not { childTutIsDone: false } guide || guide.IsDestroyed) return;
        guide.TargetIsZebras();
        Engine.Prefs.SetInt(SaveKeys.ChildTutIsDone(Animal.Lion), 1);
    }
}
