namespace Fernmoor.Game.Enemies;

/// <summary>The lion's spider nest chest.</summary>
public sealed class SpiderChest : CrawlerChestBase
{
    public override int Reward => 200;
}
