namespace Fernmoor.Game.Enemies;

/// <summary>The spiders' king: casts slowly, never lets go, shows its portal at death.</summary>
public sealed class SpiderKingController : CrawlerControllerBase
{
    public override CrawlerForm Form => CrawlerForms.SpiderKing;
}
