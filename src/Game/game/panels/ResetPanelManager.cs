using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>
/// The reset panel after a death: its button resets the game (the player back at the start, the death cost
/// taken) and asks for an ad break; its close button hides it. Written once; each animal names its manager link.
/// </summary>
public abstract class ResetPanelManagerBase : Behaviour
{
    public GameObject? interTimer;

    /// <summary>The animal's game manager, found at creation unless the scene links it.</summary>
    protected abstract AnimalGameManager? Manager { get; set; }

    protected override void OnCreate() => Manager ??= Engine.FindAssignable<AnimalGameManager>(includeInactive: true);

    public void ResetTheGameInPanel()
    {
        Manager?.ResetTheGame();
        AfterReset();
        interTimer?.SetActive(true);
    }

    /// <summary>The crocodile's panel in a portal scene also goes back to the main scene.</summary>
    protected virtual void AfterReset() { }

    public void DisablePanel() => GameObject.SetActive(false);
}

public sealed class ResetPanelManager : ResetPanelManagerBase
{
    public GameManager? gameManager;

    protected override AnimalGameManager? Manager { get => gameManager; set => gameManager = value as GameManager; }
}

public sealed class ResetPanelManagerBear : ResetPanelManagerBase
{
    public GameManagerBear? gameManagerBear;

    protected override AnimalGameManager? Manager { get => gameManagerBear; set => gameManagerBear = value as GameManagerBear; }
}

public sealed class ResetPanelManagerCroc : ResetPanelManagerBase
{
    public GameManagerCroc? gameManagerCroc;
    public ChangeScenePanel? changeScenePanel;
    public bool itsMainScene = true;

    protected override AnimalGameManager? Manager { get => gameManagerCroc; set => gameManagerCroc = value as GameManagerCroc; }

    protected override void AfterReset()
    {
        if (!itsMainScene) changeScenePanel?.ChangeScene();
    }
}
