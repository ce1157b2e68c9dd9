using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's snake island (place 5).</summary>
public class SnakeUnlockerCroc : LandPlace
{
    public GameObject? snakeEnv { get => env; set => env = value; }

    public override PayInPlaceRow Row => PayInPlaceRows.SnakeIslandCroc;
}
