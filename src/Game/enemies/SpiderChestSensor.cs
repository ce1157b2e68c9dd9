namespace Fernmoor.Game.Enemies;

/// <summary>The spider chest's sensor (its link keeps the snake chest's name).</summary>
public sealed class SpiderChestSensor : CrawlerChestSensorBase
{
    public SpiderChest? snakeChest;

    protected override CrawlerChestBase? Chest => snakeChest;
}
