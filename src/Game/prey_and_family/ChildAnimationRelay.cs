using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>Sits on a young one's model, where its animator raises clip events, and passes them to its controller.</summary>
public sealed class ChildAnimationRelay : Behaviour
{
    public ChildControllerBase? child;
    /// <summary>The crocodile's grown child, or its older hunter.</summary>
    public GrownChildControllerCroc? grownCroc;

    public void CheckGrowing() => child?.CheckGrowing();

    public void CheckMeatAmount() => child?.CheckMeatAmount();

    public void ExplodeWater() => grownCroc?.ExplodeWater();
}
