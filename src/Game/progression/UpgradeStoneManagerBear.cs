namespace Fernmoor.Game.Progression;

/// <summary>The bear's upgrade stone.</summary>
public class UpgradeStoneManagerBear : UpgradeStonePlace
{
    public void StoneGetsUnlocked() => PlaceGetsUnlocked();
}
