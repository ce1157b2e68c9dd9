using System.Collections;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's hatchling: its game manager opens the feeding places at the hatching, not its walk.</summary>
public class ChildControllerCroc : ChildControllerBase
{
    /// <summary>The hatchling's walk starts at the egg: straight to the feeding places.</summary>
    public IEnumerator GotoMeatPlace() => NewbornWalk();

    protected override void AfterNewbornArrived() { }
}
