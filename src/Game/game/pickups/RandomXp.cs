/*
 * Directs the five XP credited on arrival to the crocodile's manager; unlinked, the pickup credits
 * nothing.
 */
namespace Fernmoor.Game.Game;

/// <summary>The crocodile's XP pickup.</summary>
public sealed class RandomXp : RandomXpBase
{
    public GameManagerCroc? gameManagerCroc;

    protected override AnimalGameManager? Manager => gameManagerCroc;
}
