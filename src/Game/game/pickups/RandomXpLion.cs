/*
 * Directs the five XP credited on arrival to the lion's manager, if linked.
 */
namespace Fernmoor.Game.Game;

/// <summary>The lion's XP pickup.</summary>
public sealed class RandomXpLion : RandomXpBase
{
    public GameManager? gameManager;

    protected override AnimalGameManager? Manager => gameManager;
}
