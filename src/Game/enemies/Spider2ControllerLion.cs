namespace Fernmoor.Game.Enemies;

/// <summary>A lone spider with its own sensor.</summary>
public sealed class Spider2ControllerLion : CrawlerControllerBase
{
    public override CrawlerForm Form => CrawlerForms.LoneSpider;
}
