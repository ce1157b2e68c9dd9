using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>The crocodile's foes' health; a huge animal's first kill also shows its badge.</summary>
public sealed class HealthControllerEnemyCroc : HealthControllerEnemyBase
{
    public IAchievements? gameManager;

    protected override string BigBonusSuffix => "BigBonusCroc";

    protected override void OnCreate()
    {
        base.OnCreate();
        gameManager ??= Engine.FindAssignable<IAchievements>(includeInactive: true);
    }

    protected override void OnFirstBigBonus() => gameManager?.EnableAchievement(hugePreyNumber - 1);
}
