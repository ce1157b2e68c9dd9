using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's big lake; a player past its mission is shown the way to it.</summary>
public class BigLakeUnlockerCroc : LandPlace
{
    public const int LakeTarget = ICameraShots.CrocStartTarget;
    public const float ShowDelay = 3f;

    protected override void AfterStartTest()
    {
        if (Engine.Prefs.GetInt(Shared.SaveKeys.TaskLevel(Shared.Animal.Croc)) > Row.Mission) CallLater(nameof(ShowTargetWithDelay), ShowDelay);
    }

    public void ShowTargetWithDelay()
    {
        camCam?.ShowTaskTarget(LakeTarget);
    }
}
