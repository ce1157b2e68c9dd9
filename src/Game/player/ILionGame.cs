using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Player;

/// <summary>The lion's game as its body and mouth meet it: the guide and the mission bar the mouth steps.</summary>
public interface ILionGame : IAnimalGame, IMouthGame
{
    TaskbarManagerLion? TaskbarManager { get; }

    ArrowController? ArrowController { get; }
}
