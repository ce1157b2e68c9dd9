using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The bear's shrine; once open, rage is offered.</summary>
public class ExtendShrineManagerBear : PayInPlace
{
    public GameObject? rageManager;

    public void ShrineGetsUnlocked() => PlaceGetsUnlocked();

    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        SetActive(rageManager, true);
    }
}
