/*
 * Passes its king to the shared sensor base; the field's type admits only spider kings.
 */
namespace Fernmoor.Game.Enemies;

/// <summary>The spider king's sensor.</summary>
public sealed class SpiderKingSensor : CrawlerSensorBase
{
    public SpiderKingController? controller;

    protected override CrawlerControllerBase? Crawler => controller;
}
