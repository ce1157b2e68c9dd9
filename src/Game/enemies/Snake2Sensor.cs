namespace Fernmoor.Game.Enemies;

/// <summary>A lone snake's sensor (its link keeps the king's name).</summary>
public sealed class Snake2Sensor : CrawlerSensorBase
{
    public Snake2Controller? snakeKingController;

    protected override CrawlerControllerBase? Crawler => snakeKingController;
}
