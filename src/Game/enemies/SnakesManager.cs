namespace Fernmoor.Game.Enemies;

/// <summary>The zone of a snake nest.</summary>
public sealed class SnakesManager : CrawlerNestBase
{
    public List<SnakeController> snakeControllers = [];

    protected override IReadOnlyList<CrawlerControllerBase> Crawlers => snakeControllers;
}
