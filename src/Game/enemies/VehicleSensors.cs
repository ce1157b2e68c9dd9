namespace Fernmoor.Game.Enemies;

/// <summary>The quad bike's sensor: one entry sends the bike off and wakes its rider.</summary>
public sealed class QuadBikeSensor : CreatureSensor
{
    public QuadBikeController? quadBikdController;
    public QuadShooter? quadShooter;

    protected override void Notice()
    {
        if (quadBikdController is not null) quadBikdController.playerIsNear = true;
        if (quadShooter is not null) quadShooter.playerIsNear = true;
    }
}

/// <summary>The safari jeep's sensor.</summary>
public sealed class JeepSensorCroc : BeastSensor
{
    public JeepController? jeepController;

    protected override CreatureControllerBase? Controller => jeepController;
}
