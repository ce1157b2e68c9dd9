namespace Fernmoor.Game.Progression;

/// <summary>
/// The crocodile's shrine (place 2). It ends a running tutorial; when it was open already the guide switches the
/// breeding sensor on itself, so only the payment does.
/// </summary>
public class ExtendShrineManagerCroc : ShrinePlace
{
    protected override void EndTutorial()
    {
        if (gameManager is { InTutorial: true } gm) gm.InTutorial = false;
    }

    protected override void AfterFinalState()
    {
        SetActive(breedSensor, true);
        if (gameManager is IExtendPanelHost croc) croc.DisableExtendPanel();
    }
}
