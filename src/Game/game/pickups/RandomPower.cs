namespace Fernmoor.Game.Game;

/// <summary>The crocodile's power pickup (a safari-jeep bite).</summary>
public sealed class RandomPower : RandomPowerBase
{
    public GameManagerCroc? gameManagerCroc;

    protected override IndexedPlaceGameManager? Manager => gameManagerCroc;
}
