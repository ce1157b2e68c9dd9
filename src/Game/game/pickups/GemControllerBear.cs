/*
 * Sends the gem credited at the end of the base flight to the bear's manager, or nowhere while
 * unlinked.
 */
namespace Fernmoor.Game.Game;

/// <summary>The bear's flying gem.</summary>
public sealed class GemControllerBear : GemControllerBase
{
    public GameManagerBear? gameManagerBear;

    protected override AnimalGameManager? Manager => gameManagerBear;
}
