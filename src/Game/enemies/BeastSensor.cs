namespace Fernmoor.Game.Enemies;

/// <summary>A switching sensor that only notices the player for one foe.</summary>
public abstract class BeastSensor : CreatureSensor
{
    protected abstract CreatureControllerBase? Controller { get; }

    protected override void Notice()
    {
        if (Controller is { } c) c.playerIsNear = true;
    }
}
