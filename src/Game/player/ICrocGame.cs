using Fernmoor.Engine.Core;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Player;

/// <summary>The crocodile's game as its body, mouth and cards meet it: the guide, the mission bar, the egg, the water main and the cards.</summary>
public interface ICrocGame : IAnimalGame, IMouthGame
{
    TaskbarManagerCroc? TaskbarManagerCroc { get; }

    ArrowControllerFullCroc? ArrowControllerFullCroc { get; }

    void CreateCrocEgg();

    void ExplodeWaterMain(Transform t);

    void EnableSpecialCard(int index);
}
