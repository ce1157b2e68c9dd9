/*
 * Sends the base routine's one-gem credit to the lion's manager; unlinked, the gem flies but
 * credits nothing.
 */
namespace Fernmoor.Game.Game;

/// <summary>The lion's flying gem.</summary>
public sealed class GemController : GemControllerBase
{
    public GameManager? gameManager;

    protected override AnimalGameManager? Manager => gameManager;
}
