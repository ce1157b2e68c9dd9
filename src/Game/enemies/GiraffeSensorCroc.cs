/*
 * Supplies BeastSensor with the giraffe controller assigned here, null until set.
 */
namespace Fernmoor.Game.Enemies;

public sealed class GiraffeSensorCroc : BeastSensor
{
    public GiraffeControllerCroc? giraffeControllerCroc;

    protected override CreatureControllerBase? Controller => giraffeControllerCroc;
}
