using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>What a place that is paid into needs of the game: the amounts paid and due by place, their saving and the opening sound.</summary>
public interface IPlaceBook : IPlayState
{
    List<int> PaidAmounts { get; }

    List<int> PlaceCosts { get; }

    int PlaceCount { get; }

    void SavePaidAmount(int index);

    void MakeAppearSound();
}
