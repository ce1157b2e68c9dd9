using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The shrine: once open it wears its real model, switches on the dangers, the shop and the bars, and (while the
/// map still has extensions to sell) its offer zone. For the lion and the crocodile its opening is the end of the
/// new-player tutorial, whether it opens by payment or was open already when the world loads.
/// </summary>
public abstract class ShrinePlace : PayInPlace
{
    public GameObject? zoneParticle;
    public GameObject? realModel;
    public GameObject? transModel;

    /// <summary>The danger spawner's object: the open shrine lets the dangers come.</summary>
    public GameObject? dangerManager;

    /// <summary>The rage button's manager (the lion's and the bear's shrines; the crocodile's leaves it unset).</summary>
    public GameObject? rageManager;
    public GameObject? shopButton;
    public GameObject? breedSensor;

    /// <summary>The mission bar, shown only once the tutorial is over.</summary>
    public GameObject? taskbarContainer;
    public GameObject? xpContainer;
    public GameObject? noXPcontainer;

    /// <summary>The zone offers extensions only while the shrine has some left to sell (stage 2 or less).</summary>
    protected bool ExtensionsLeft => gameManager is null || gameManager.ShrineLevel <= 2;

    /// <summary>The tutorial guide, whose arrow, texts and markers go with the tutorial.</summary>
    public TutorialGuide? tutorialGuide;

    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        if (ExtensionsLeft) SetActive(zoneParticle, true);
        SetActive(realModel, true);
        SetActive(transModel, false);
        SetActive(dangerManager, true);
        SetActive(rageManager, true);
        SetActive(shopButton, true);
        SetActive(xpContainer, true);
        SetActive(noXPcontainer, false);
        SetActive(taskbarContainer, true);
        EndTutorial();
    }

    // A load that finds the shrine open leaves the guide to its own finished restore.
    protected override void Opened() => tutorialGuide?.TutorialIsOver();

    /// <summary>Ends the animal's tutorial, if it has one.</summary>
    protected virtual void EndTutorial() { }
}
