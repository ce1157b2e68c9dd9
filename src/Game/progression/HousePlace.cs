using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>A place that builds a house: the see-through model gives way to the real one.</summary>
public abstract class HousePlace : PayInPlace
{
    public GameObject? realModel;
    public GameObject? transModel;

    protected override void TakeFinalState()
    {
        SetActive(realModel, true);
        SetActive(transModel, false);
    }
}
