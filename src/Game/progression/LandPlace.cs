using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>A place that opens a region of the map: its content and its bound appear, the locked bound goes.</summary>
public abstract class LandPlace : PayInPlace
{
    public GameObject? env;
    public GameObject? bound;
    public GameObject? boundNoAnim;
    public List<Transform> addingStones = [];

    protected override void TakeFinalState()
    {
        SetActive(env, true);
        SetActive(bound, true);
        SetActive(boundNoAnim, false);
        if (Row.Stones) AddSomeStones();
    }

    /// <summary>Carries the stones along with the opened bound.</summary>
    public void AddSomeStones()
    {
        if (bound is null) return;
        foreach (var stone in addingStones) stone.SetParent(bound.Transform);
    }
}
