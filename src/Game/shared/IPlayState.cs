namespace Fernmoor.Game.Shared;

/// <summary>What the world's creatures and places read of the play: whether it runs, the tutorial, a cub growing, the shrine's level.</summary>
public interface IPlayState
{
    Animal Animal { get; }

    /// <summary>False while a panel, a death or a scene change holds the play.</summary>
    bool GameIsRunning { get; }

    bool InTutorial { get; set; }

    bool GrowingChild { get; }

    int ShrineLevel { get; }
}
