using Fernmoor.Engine.Core;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>What a cub, a grown child or the breeding place needs of the den the game keeps.</summary>
public interface IDen : IPlayState
{
    /// <summary>The breeding offer shown while the animal stands in the breeding place.</summary>
    GameObject? BreedPanel { get; }

    int FirstChildEatenCount { get; set; }

    /// <summary>The scene's guide and mission bar, whichever animal they serve.</summary>
    TutorialGuide? Guide { get; }

    MissionBar? Missions { get; }

    void MotherBackToSleep();

    void CheckChildsCollider();

    void CheckGrowMeatManager();

    void ChildGrows();
}
