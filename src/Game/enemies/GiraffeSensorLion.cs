/*
 * Points BeastSensor at its assigned lion-world giraffe, null when unassigned.
 */
namespace Fernmoor.Game.Enemies;

public sealed class GiraffeSensorLion : BeastSensor
{
    public GiraffeControllerLion? giraffeController;

    protected override CreatureControllerBase? Controller => giraffeController;
}
