/*
 * Hands the linked snake chest to the shared chest sensor base, null while unset.
 */
namespace Fernmoor.Game.Enemies;

/// <summary>The snake chest's sensor.</summary>
public sealed class SnakeChestSensor : CrawlerChestSensorBase
{
    public SnakeChest? snakeChest;

    protected override CrawlerChestBase? Chest => snakeChest;
}
