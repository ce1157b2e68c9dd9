using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Progression;

/// <summary>The guard animal's station: its stone goes and the station appears, with the burst every place shows when it is paid for.</summary>
public abstract class GuardStationPlace : PayInPlace
{
    public Renderer? stoneRenderer;
    public GameObject? dangerFighterCon;

    protected override void TakeFinalState()
    {
        if (stoneRenderer is not null) stoneRenderer.Enabled = false;
        SetActive(dangerFighterCon, true);
    }
}
