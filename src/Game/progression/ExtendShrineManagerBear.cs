namespace Fernmoor.Game.Progression;

/// <summary>The bear's shrine.</summary>
public class ExtendShrineManagerBear : PayInPlace
{
    public void ShrineGetsUnlocked() => PlaceGetsUnlocked();
}
