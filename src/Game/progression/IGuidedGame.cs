using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>What the guide needs of the game: the play's state and the cub step it marks done.</summary>
public interface IGuidedGame : IPlayState
{
    bool ChildTutIsDone { get; set; }
}
