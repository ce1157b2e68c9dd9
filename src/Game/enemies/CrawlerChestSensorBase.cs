namespace Fernmoor.Game.Enemies;

/// <summary>A chest's sensor: the player's entry opens the chest (the chest switches this object on and off).</summary>
public abstract class CrawlerChestSensorBase : CreatureSensor
{
    protected override bool Switching => false;

    protected abstract CrawlerChestBase? Chest { get; }

    protected override void Notice() => Chest?.OpenChest();
}
