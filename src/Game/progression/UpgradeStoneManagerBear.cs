namespace Fernmoor.Game.Progression;

/// <summary>The bear's upgrade stone.</summary>
public class UpgradeStoneManagerBear : PayInPlace
{
    public void StoneGetsUnlocked() => PlaceGetsUnlocked();
}
