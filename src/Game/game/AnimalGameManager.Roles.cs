using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

// The small roles the world's pieces see the game by, so they need not name the manager.
public abstract partial class AnimalGameManager : IGamePlay
{
    bool IPlayState.GameIsRunning => gameIsRunning;

    bool IPlayState.InTutorial { get => tutorial; set => tutorial = value; }

    bool IPlayState.GrowingChild => growingChild;
}
