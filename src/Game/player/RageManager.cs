using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// Offers the rage button: first 90 s after it starts, for 10 s, then again every 100 s. Using rage hides the
/// button through the controller; this count-down goes on unchanged.
/// </summary>
public class RageManager : Behaviour
{
    public float disappearTime = 10f;
    public float appearTime = 90f;
    public float disappearDelta;
    public float appearDelta;
    public bool itsShowing;
    public GameObject? rageButton;

    protected override void OnStart()
    {
        disappearDelta = disappearTime;
        appearDelta = appearTime;
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (itsShowing)
        {
            disappearDelta -= dt;
            if (disappearDelta >= 0f) return;
            rageButton?.SetActive(false);
            itsShowing = false;
            disappearDelta = disappearTime;
        }
        else
        {
            appearDelta -= dt;
            if (appearDelta >= 0f) return;
            rageButton?.SetActive(true);
            itsShowing = true;
            appearDelta = appearTime;
        }
    }
}
