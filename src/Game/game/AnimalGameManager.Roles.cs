using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

// The small roles the world's pieces see the game by, so they need not name the manager.
public abstract partial class AnimalGameManager : IGamePlay, IDen, IPlaceBook, IGuidedGame, IAnimalGame, IMouthGame
{
    bool IPlayState.GameIsRunning => gameIsRunning;

    bool IPlayState.InTutorial { get => tutorial; set => tutorial = value; }

    bool IPlayState.GrowingChild => growingChild;

    GameObject? IAnimalGame.JoystickCanvas => joystickCanvas;

    MotherController? IAnimalGame.MotherController => motherController;

    void IAnimalGame.RunPlay(bool running) => gameIsRunning = running;

    void IAnimalGame.MarkGrowingChild(bool growing) => growingChild = growing;

    void IMouthGame.AddTwoUnits() => CountUpTwo();

    GameObject? IDen.BreedPanel => breedPanel;

    TutorialGuide? IDen.Guide => Guide;

    MissionBar? IDen.Missions => Missions;

    bool IGuidedGame.ChildTutIsDone { get => childTutIsDone; set => childTutIsDone = value; }

    /// <summary>The scene's guide, whichever animal it serves (the bear has none).</summary>
    protected virtual TutorialGuide? Guide => null;
}
