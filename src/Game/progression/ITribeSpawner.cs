namespace Fernmoor.Game.Progression;

/// <summary>What a mission bar needs of the tribes: the raid its step sends.</summary>
public interface ITribeSpawner
{
    void CreateTribesForMission();
}
