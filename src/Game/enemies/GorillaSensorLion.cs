/*
 * Points BeastSensor at its assigned lion-world gorilla, null when unassigned.
 */
namespace Fernmoor.Game.Enemies;

public sealed class GorillaSensorLion : BeastSensor
{
    public GorillaControllerLion? gorillaController;

    protected override CreatureControllerBase? Controller => gorillaController;
}
