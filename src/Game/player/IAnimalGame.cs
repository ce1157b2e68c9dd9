using Fernmoor.Engine.Core;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>What the animal's body needs of the game: the play a death holds, the birth it asks for and the cub step it marks.</summary>
public interface IAnimalGame : IPlayState
{
    /// <summary>The on-screen stick, hidden while the animal is dead.</summary>
    GameObject? JoystickCanvas { get; }

    /// <summary>The den's mate, when the controller has none of its own.</summary>
    MotherController? MotherController { get; }

    /// <summary>Holds the play on a death (false) and lets it go on a revive (true).</summary>
    void RunPlay(bool running);

    /// <summary>Marks the walk to the den and the birth that follows.</summary>
    void MarkGrowingChild(bool growing);

    void SaveOpenPaidAmounts();

    void CreateChild();
}
