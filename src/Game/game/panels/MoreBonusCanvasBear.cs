using Fernmoor.Game.Player;

namespace Fernmoor.Game.Game;

/// <summary>The bear's bonus offer after a huge kill.</summary>
public sealed class MoreBonusCanvasBear : MoreBonusCanvasBase
{
    public PlayerSecondSensorBear? playerSecondSensorBear;
    public GameManagerBear? gameManager;

    protected override PlayerSecondSensorBase? Sensor => playerSecondSensorBear;

    protected override AnimalGameManager? Manager => gameManager;
}
