using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>The bear's world's hit box: a huge animal's first kill fills its circle of the progress bar.</summary>
public sealed class DangerSensorBear : DangerSensorBase
{
    public TaskbarManagerBear? taskbarManagerBear;
    public ICameraShots? camCam;

    protected override string BigBonusSuffix => "BigBonusBear";

    protected override void OnCreate()
    {
        base.OnCreate();
        taskbarManagerBear ??= Engine.Find<TaskbarManagerBear>(includeInactive: true);
        camCam ??= Engine.FindAssignable<ICameraShots>(includeInactive: true);
    }

    protected override void OnFirstBigBonus()
    {
        switch (hugePreyNumber)
        {
            case 1: taskbarManagerBear?.FirstHugePreyIsKilled(); break;
            // The hives fill the second circle too; whichever comes first fills it.
            case 2 when taskbarManagerBear is { secondHugePreyIsKilledBear: false }: taskbarManagerBear.SecondHugePreyIsKilled(); break;
            case 3: taskbarManagerBear?.ThirdHugePreyIsKilled(); break;
        }
    }

    protected override void AfterHugeDeath()
    {
        if (camCam is not null) camCam.PlayerIsInFight = false;
    }
}
