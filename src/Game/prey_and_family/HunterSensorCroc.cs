namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's grown child's hunter sensor.</summary>
public class HunterSensorCroc : HunterSensorBase
{
    public GrownChildControllerCroc? gChildControllerCroc;

    protected override GrownChildControllerBase? Child => gChildControllerCroc;
}
