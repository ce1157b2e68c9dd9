namespace Fernmoor.Game.Progression;

/// <summary>The lion's upgrade stone; opening it in the tutorial moves the guide on to the upgrade zone.</summary>
public class UpgradeStoneManager : UpgradeStonePlace
{
    public ArrowController? arrowController;

    protected override void Opened()
    {
        if (gameManager is { InTutorial: true }) arrowController?.TargetIsUpgradeZone();
    }
}
