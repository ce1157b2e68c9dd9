namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's big lake; a player past its mission is shown the way to it.</summary>
public class BigLakeUnlockerCroc : LandPlace
{
    public const int LakeTarget = 21;
    public const float ShowDelay = 3f;


    protected override void AfterStartTest()
    {
        if (Engine.Prefs.GetInt(Shared.SaveKeys.TaskLevel(Shared.Animal.Croc)) > Row.Mission) CallLater(nameof(ShowTargetWithDelay), ShowDelay);
    }

    public void ShowTargetWithDelay()
    {
        if (camCam is null || camCam.taskTargets.Count <= LakeTarget) return;
        camCam.ShowTaskTarget(LakeTarget);
    }
}
