using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>The bear's foes' health: no mission steps; a death effect hides the model it stood in for.</summary>
public sealed class HealthControllerEnemyBear : HealthControllerEnemyBase
{
    public GameObject? enemy;

    protected override string BigBonusSuffix => "BigBonusBear";

    protected override bool StepsMissions => false;

    protected override void OnDeathEffect() => enemy?.SetActive(false);
}
