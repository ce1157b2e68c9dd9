using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>An upgrade stone: once open, its upgrade zone (marked on the ground) offers the upgrade panel.</summary>
public abstract class UpgradeStonePlace : PayInPlace
{
    public GameObject? zoneParticle;

    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        SetActive(zoneParticle, true);
    }
}
