using Fernmoor.Game.Player;

namespace Fernmoor.Game.Game;

/// <summary>The lion's bonus offer after a huge kill.</summary>
public sealed class MoreBonusCanvas : MoreBonusCanvasBase
{
    public PlayerSecondSensor? playerSecondSensor;
    public GameManager? gameManager;

    protected override PlayerSecondSensorBase? Sensor => playerSecondSensor;

    protected override AnimalGameManager? Manager => gameManager;
}
