namespace Fernmoor.Game.Enemies;

/// <summary>A snake of a nest in the crocodile's world.</summary>
public sealed class SnakeController : CrawlerControllerBase
{
    public SnakeChest? snakeChest;
    public SnakesManager? snakesManager;

    public override CrawlerForm Form => CrawlerForms.NestSnake;

    public override CrawlerChestBase? Chest => snakeChest;

    public override CrawlerNestBase? Nest => snakesManager;
}
