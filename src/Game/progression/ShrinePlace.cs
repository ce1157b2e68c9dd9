using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The lion's and crocodile's shrine: its opening is the end of the new-player tutorial, whether it
/// opens by payment or was open already when the world loads.
/// </summary>
public abstract class ShrinePlace : PayInPlace
{
    /// <summary>The mission bar, shown only once the tutorial is over.</summary>
    public GameObject? taskbarContainer;

    /// <summary>The tutorial guide, whose arrow, texts and markers go with the tutorial.</summary>
    public TutorialGuide? tutorialGuide;

    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        if (gameManager is not null) gameManager.tutorial = false;
        SetActive(taskbarContainer, true);
    }

    // A load that finds the shrine open leaves the guide to its own finished restore.
    protected override void Opened() => tutorialGuide?.TutorialIsOver();
}
