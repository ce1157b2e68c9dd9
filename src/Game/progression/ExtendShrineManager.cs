using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The lion's shrine; once open, rage is offered.</summary>
public class ExtendShrineManager : ShrinePlace
{
    public GameObject? rageManager;

    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        SetActive(rageManager, true);
    }
}
