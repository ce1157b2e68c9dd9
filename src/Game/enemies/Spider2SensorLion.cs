/*
 * Ties one lone spider to the shared sensor base, which sees null until linked.
 */
namespace Fernmoor.Game.Enemies;

/// <summary>A lone spider's sensor.</summary>
public sealed class Spider2SensorLion : CrawlerSensorBase
{
    public Spider2ControllerLion? controller;

    protected override CrawlerControllerBase? Crawler => controller;
}
