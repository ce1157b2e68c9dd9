namespace Fernmoor.Game.Shared;

/// <summary>A feeding place's counter as the upgrades see it: the meat it holds back of the player's stock.</summary>
public interface IFeedingReserve
{
    int ReservedMeat { get; }

    void SetGrowMeatAmount(int amount);

    /// <summary>One reserved piece leaves the place (a meal, a raid on an empty stock).</summary>
    void ReduceGrowMeat();
}
