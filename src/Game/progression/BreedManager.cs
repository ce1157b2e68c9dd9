namespace Fernmoor.Game.Progression;

/// <summary>The lion's breeding place.</summary>
public class BreedManager : BreedPlace
{
}
