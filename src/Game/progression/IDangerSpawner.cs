namespace Fernmoor.Game.Progression;

/// <summary>What a mission bar needs of the danger waves: send one of the first or the second kind.</summary>
public interface IDangerSpawner
{
    void CreateEnemyType1();

    void CreateEnemyType2();
}
