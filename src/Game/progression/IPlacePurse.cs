using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The power account with what is left to pay at each indexed place, for the free-power zones.</summary>
public interface IPlacePurse : IPowerAccount
{
    int TheUnlockCost(int n);
}
