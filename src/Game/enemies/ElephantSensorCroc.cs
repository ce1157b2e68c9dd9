/*
 * Gives the inherited sensor logic its elephant through a typed link.
 */
namespace Fernmoor.Game.Enemies;

public sealed class ElephantSensorCroc : BeastSensor
{
    public ElephantControllerCroc? elephantControllerCroc;

    protected override CreatureControllerBase? Controller => elephantControllerCroc;
}
