namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's upgrade stone; opening it in the tutorial moves the guide on to the upgrade zone.</summary>
public class UpgradeStoneManagerCroc : UpgradeStonePlace
{
    public ArrowControllerFullCroc? arrowControllerFullCroc;

    protected override void Opened()
    {
        if (gameManager is { InTutorial: true }) arrowControllerFullCroc?.TargetIsUpgradeZone();
    }
}
