namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's grown child.</summary>
public class GrownChildControllerCroc : GrownChildControllerBase
{
    public void ExplodeWater() { }
}
