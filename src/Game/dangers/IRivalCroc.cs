namespace Fernmoor.Game.Dangers;

/// <summary>The rival crocodile a danger's sensor tells of its death.</summary>
public interface IRivalCroc
{
    void CrocIsDead();
}
