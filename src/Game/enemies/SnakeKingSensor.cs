/*
 * Supplies the base sensor's crawler from a public link, read afresh at each access.
 */
namespace Fernmoor.Game.Enemies;

/// <summary>The snake king's sensor.</summary>
public sealed class SnakeKingSensor : CrawlerSensorBase
{
    public SnakeKingController? snakeKingController;

    protected override CrawlerControllerBase? Crawler => snakeKingController;
}
