/*
 * Sends the gem credited at the end of the base flight to the crocodile's manager, or nowhere
 * while unlinked.
 */
namespace Fernmoor.Game.Game;

/// <summary>The crocodile's flying gem.</summary>
public sealed class GemControllerCroc : GemControllerBase
{
    public GameManagerCroc? gameManagerCroc;

    protected override AnimalGameManager? Manager => gameManagerCroc;
}
