namespace Fernmoor.Game.Enemies;

/// <summary>The zone of a spider nest.</summary>
public sealed class SpidersManager : CrawlerNestBase
{
    public List<SpiderControllerLion> spiderControllers = [];

    protected override IReadOnlyList<CrawlerControllerBase> Crawlers => spiderControllers;
}
