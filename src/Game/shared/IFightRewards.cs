using System.Collections;

namespace Fernmoor.Game.Shared;

/// <summary>What a hurt danger or creature needs of the mouth: the power its death pays, and the ad break a fight may bring.</summary>
public interface IFightRewards : IPowerCollector
{
    IEnumerator CheckFightToShowInterstitial();
}
