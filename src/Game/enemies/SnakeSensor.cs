namespace Fernmoor.Game.Enemies;

/// <summary>A nest snake's own sensor.</summary>
public sealed class SnakeSensor : CrawlerSensorBase
{
    public SnakeController? snakeController;

    protected override CrawlerControllerBase? Crawler => snakeController;
}
