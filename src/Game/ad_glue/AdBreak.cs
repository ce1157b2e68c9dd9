using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.AdGlue;

/// <summary>The ad break's companion: a saved "adBreak" above 0 brings the joystick back and switches this object off.</summary>
public sealed class AdBreak : Behaviour
{
    public GameObject? joystickCanvas;

    protected override void OnCreate() => Engine.Prefs.SetInt(SaveKeys.AdBreak, 0);

    protected override void OnFrame()
    {
        if (Engine.Prefs.GetInt(SaveKeys.AdBreak) <= 0) return;
        Engine.Prefs.SetInt(SaveKeys.AdBreak, 0);
        joystickCanvas?.SetActive(true);
        GameObject.SetActive(false);
    }
}
