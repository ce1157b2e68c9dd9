namespace Fernmoor.Game.Enemies;

/// <summary>A lone snake with its own sensor.</summary>
public sealed class Snake2Controller : CrawlerControllerBase
{
    public override CrawlerForm Form => CrawlerForms.LoneSnake;
}
