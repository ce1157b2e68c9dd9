using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The bear's guard-animal station, paid through the bear's own giving operation.</summary>
public class DangerFighterUnlockerBear : GuardStationPlace
{
    public void DangerFighterGetsUnlocked() => PlaceGetsUnlocked();

    protected override void StartGiving(IPlacePayer sensor, Transform target)
    {
        if (sensor is IBearPlacePayer bear) bear.GivePowerForDangerFighter(target);
    }
}
