namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's breeding place; its flag opens the bear's as well.</summary>
public class BreedManagerCroc : BreedPlace
{
}
