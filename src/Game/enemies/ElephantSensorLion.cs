/*
 * Supplies the inherited sensor logic with the elephant held in its field.
 */
namespace Fernmoor.Game.Enemies;

public sealed class ElephantSensorLion : BeastSensor
{
    public ElephantControllerLion? elephantController;

    /// <summary>
    /// Read at each access, so a link assigned later still counts.
    /// </summary>
    protected override CreatureControllerBase? Controller => elephantController;
}
