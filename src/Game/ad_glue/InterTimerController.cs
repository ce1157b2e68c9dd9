using Fernmoor.Engine.Core;

namespace Fernmoor.Game.AdGlue;

/// <summary>
/// The ad-break object: a requester switches its object on and does nothing else. Until the break's
/// countdown exists, every request is counted and the object goes back off at once, as a break refused
/// by its cool-down would.
/// </summary>
public sealed class InterTimerController : Behaviour
{
    public int requestCount;

    protected override void OnEnable()
    {
        requestCount++;
        GameObject.SetActive(false);
    }
}
