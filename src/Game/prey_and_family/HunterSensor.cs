namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's grown child's hunter sensor.</summary>
public class HunterSensor : HunterSensorBase
{
    public GrownChildController? gChildController;

    protected override GrownChildControllerBase? Child => gChildController;
}
