namespace Fernmoor.Game.Enemies;

/// <summary>A spider of a nest in the lion's world; only its nest's zone notices the player for it.</summary>
public sealed class SpiderControllerLion : CrawlerControllerBase
{
    public SpiderChest? spiderChest;
    public SpidersManager? spidersManager;

    public override CrawlerForm Form => CrawlerForms.NestSpider;

    public override CrawlerChestBase? Chest => spiderChest;

    public override CrawlerNestBase? Nest => spidersManager;
}
