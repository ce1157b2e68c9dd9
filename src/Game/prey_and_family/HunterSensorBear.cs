namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The bear's grown child's hunter sensor.</summary>
public class HunterSensorBear : HunterSensorBase
{
    public GrownChildControllerBear? gChildControllerBear;

    protected override GrownChildControllerBase? Child => gChildControllerBear;
}
