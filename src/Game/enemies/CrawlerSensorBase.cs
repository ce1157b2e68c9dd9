namespace Fernmoor.Game.Enemies;

/// <summary>A crawler's own sensor: it never switches off and notices the player again at every entry.</summary>
public abstract class CrawlerSensorBase : CreatureSensor
{
    protected override bool Switching => false;

    /// <summary>The crawler, under the sensor's own link.</summary>
    protected abstract CrawlerControllerBase? Crawler { get; }

    protected override void Notice()
    {
        if (Crawler is { } crawler) crawler.playerIsNear = true;
    }
}
