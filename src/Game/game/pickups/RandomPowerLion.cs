namespace Fernmoor.Game.Game;

/// <summary>The lion's power pickup (a quad-bike bite).</summary>
public sealed class RandomPowerLion : RandomPowerBase
{
    public GameManager? gameManager;

    protected override IndexedPlaceGameManager? Manager => gameManager;
}
