/*
 * Feeds the crocodile's sensor and game manager to the shared bonus canvas through read-only
 * overrides; an unset link reaches it as null.
 */
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Game;

/// <summary>The crocodile's bonus offer after a huge kill.</summary>
public sealed class MoreBonusCanvasCroc : MoreBonusCanvasBase
{
    public PlayerSecondSensorCroc? playerSecondSensorCroc;
    public GameManagerCroc? gameManager;

    protected override PlayerSecondSensorBase? Sensor => playerSecondSensorCroc;

    protected override AnimalGameManager? Manager => gameManager;
}
