using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The den-under-attack warning, switched on by a raider: it shows for 10 s after the last <see cref="Warning"/>
/// and then switches itself off. The first warning of an install (any animal) asks the camera for the pan to the
/// raider, which happens only when the player is more than 15 units from the den.
/// </summary>
public sealed class BaseWarning : Behaviour
{
    public const string WarningTrigger = "warning";
    public const float ShowTime = 10f;

    public float delta;
    public float time = ShowTime;
    public Animator? animator;
    public ICameraShots? camCam;

    protected override void OnCreate()
    {
        if (Engine.Prefs.HasKey(SaveKeys.FirstBaseWarning)) return;
        Engine.Prefs.SetInt(SaveKeys.FirstBaseWarning, 1);
        camCam?.ShowFirstDanger();
    }

    protected override void OnStart() => delta = time;

    public void Warning()
    {
        delta = ShowTime;
        animator?.SetTrigger(WarningTrigger);
    }

    protected override void OnFrame()
    {
        delta -= Clock.DeltaTime;
        if (delta >= 0f) return;
        delta = ShowTime;
        GameObject.SetActive(false);
    }
}
