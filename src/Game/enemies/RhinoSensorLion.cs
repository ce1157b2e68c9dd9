/*
 * Hands BeastSensor the rhino in its field, or null while unset.
 */
namespace Fernmoor.Game.Enemies;

public sealed class RhinoSensorLion : BeastSensor
{
    public RhinoControllerLion? rhinoController;

    protected override CreatureControllerBase? Controller => rhinoController;
}
