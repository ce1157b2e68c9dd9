namespace Fernmoor.Game.Progression;

/// <summary>The lion's shrine (place 2): it ends the tutorial.</summary>
public class ExtendShrineManager : ShrinePlace
{
    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        SetActive(breedSensor, true);
    }

    protected override void EndTutorial()
    {
        if (gameManager is not null) gameManager.InTutorial = false;
    }
}
