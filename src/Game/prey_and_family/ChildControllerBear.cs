namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The bear's cub: the lion's walk without a mission step, uncapped type roll, its own meat tags, no guide step.</summary>
public class ChildControllerBear : ChildControllerBase
{
    protected override bool CappedRoll => false;

    protected override string TagOf(int meatType) => CubMeatTags.Bear[meatType - 1];
}
