namespace Fernmoor.Game.Enemies;

/// <summary>The crocodile's snake nest chest.</summary>
public sealed class SnakeChest : CrawlerChestBase
{
    public override int Reward => 250;
}
