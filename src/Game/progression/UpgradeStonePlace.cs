using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Progression;

/// <summary>
/// An upgrade stone: once open, the stone wears its real material and its upgrade zone (marked on the ground)
/// offers the upgrade panel.
/// </summary>
public abstract class UpgradeStonePlace : PayInPlace
{
    public GameObject? zoneParticle;
    public Renderer? stoneRenderer;
    public Material? realMaterial;

    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        SetActive(zoneParticle, true);
        if (stoneRenderer is not null && realMaterial is not null) stoneRenderer.Material = realMaterial;
    }
}
