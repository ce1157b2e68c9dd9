namespace Fernmoor.Game.Enemies;

/// <summary>A swarm's alarm zone: the bear entering it sets the whole swarm on it. It never switches off.</summary>
public sealed class BeeDetector : CreatureSensor
{
    public BeesManager? beesManager;

    protected override bool Switching => false;

    protected override void Notice() => beesManager?.AttackPlayer();
}
