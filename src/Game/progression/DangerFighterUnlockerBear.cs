using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Progression;

/// <summary>The bear's guard-animal station, paid through the bear's own giving operation.</summary>
public class DangerFighterUnlockerBear : GuardStationPlace
{
    public void DangerFighterGetsUnlocked() => PlaceGetsUnlocked();

    protected override void StartGiving(PlayerSecondSensorBase sensor, Transform target)
    {
        if (sensor is PlayerSecondSensorBear bear) bear.GivePowerForDangerFighter(target);
    }
}
