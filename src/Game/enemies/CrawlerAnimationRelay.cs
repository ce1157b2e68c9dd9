using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>Sits on a crawler's model, where its animator raises the bite's events, and passes them to the controller.</summary>
public sealed class CrawlerAnimationRelay : Behaviour
{
    public CrawlerControllerBase? controller;

    public void HitPlayer()
    {
        if (controller is { IsDestroyed: false } crawler) crawler.HitPlayer();
    }

    public void AttackIsDone()
    {
        if (controller is { IsDestroyed: false } crawler) crawler.AttackIsDone();
    }
}
