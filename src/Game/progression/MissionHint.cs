namespace Fernmoor.Game.Progression;

/// <summary>The hand hints of a mission bar, each pointing at the button a mission asks for.</summary>
public enum MissionHint
{
    None,
    Hand,
    Breed,
    Strength,
    Health,
    Extend,
    AnimalButton,
}
