namespace Fernmoor.Game.Shared;

/// <summary>The badges a huge animal's first kill shows.</summary>
public interface IAchievements
{
    void EnableAchievement(int index);
}
