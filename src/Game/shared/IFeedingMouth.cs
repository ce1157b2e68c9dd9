using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Shared;

/// <summary>What the feeding places and the grown children need of the mouth: meat handed over to grow, its pieces' arrival, and a child's catch.</summary>
public interface IFeedingMouth
{
    /// <summary>Each meat's feeding place, by meat type less one; a place registers itself.</summary>
    IFeedingReserve?[] FeedingReserves { get; }

    void GiveMeatForGrow(int meatType, Transform target);

    void StopGivingMeat(int meatType);

    void PieceArrived(int meatType, GameObject piece);

    void PlayerReciveMeatAndPowerFromZebra();

    void PlayerReciveMeatAndPowerFromOstrich();

    void PlayerReciveMeatAndPowerFromBuffalo();
}
