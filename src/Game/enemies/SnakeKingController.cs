namespace Fernmoor.Game.Enemies;

/// <summary>The snakes' king: casts slowly, never lets go, shows its portal at death.</summary>
public sealed class SnakeKingController : CrawlerControllerBase
{
    public override CrawlerForm Form => CrawlerForms.SnakeKing;
}
