/*
 * Supplies BeastSensor with the gorilla controller assigned here, null until set.
 */
namespace Fernmoor.Game.Enemies;

public sealed class GorillaSensorCroc : BeastSensor
{
    public GorillaControllerCroc? gorillaControllerCroc;

    protected override CreatureControllerBase? Controller => gorillaControllerCroc;
}
