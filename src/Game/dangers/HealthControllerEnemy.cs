namespace Fernmoor.Game.Dangers;

/// <summary>The lion's foes' health.</summary>
public sealed class HealthControllerEnemy : HealthControllerEnemyBase
{
    protected override string BigBonusSuffix => "BigBonusLion";
}
