namespace Fernmoor.Game.Dangers;

/// <summary>The guard animal as a danger fights it: it can be dead, and a danger's bite costs it health.</summary>
public interface IDangerFighter
{
    bool isDead { get; }

    void DangerFighterLoseHealth(float amount);
}
