namespace Fernmoor.Game.Progression;

/// <summary>The bear's guard-animal station.</summary>
public class DangerFighterUnlockerBear : PayInPlace
{
    public void DangerFighterGetsUnlocked() => PlaceGetsUnlocked();
}
