using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Game;

/// <summary>
/// The upgrade zone at the upgrade stone: the upgrade panel shows while the player stands in it (unless it came in
/// attacking) and hides when it leaves, which also asks for an ad break. Written once; each animal adds its calls.
/// </summary>
public abstract class PanelManagerBase : Behaviour
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    public GameObject? UpgradePanel;
    public GameObject? interTimer;

    /// <summary>The animal's controller, found at creation.</summary>
    protected abstract PlayerControllerBase? Controller { get; set; }

    protected override void OnCreate() => Controller ??= Engine.FindAssignable<PlayerControllerBase>(includeInactive: true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Controller is not { isAttacking: false } || !other.CompareTag(PlayerAttackerTag)) return;
        UpgradePanel?.SetActive(true);
        AfterPanelShown();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag)) return;
        UpgradePanel?.SetActive(false);
        AfterPanelHidden();
        interTimer?.SetActive(true);
    }

    /// <summary>The lion's zone may check the upgrade missions.</summary>
    protected virtual void AfterPanelShown() { }

    /// <summary>The lion and the crocodile may point the tutorial at the mate.</summary>
    protected virtual void AfterPanelHidden() => Controller?.CheckMotherTut();
}

public sealed class PanelManager : PanelManagerBase
{
    public PlayerController? playerController;
    /// <summary>This zone also checks the upgrade missions on entry.</summary>
    public bool upgradePanel;
    public TaskbarManagerLion? taskbarManager;

    protected override PlayerControllerBase? Controller { get => playerController; set => playerController = value as PlayerController; }

    protected override void AfterPanelShown()
    {
        if (upgradePanel) taskbarManager?.CheckUpgradeMissions();
    }
}

public sealed class PanelManagerCroc : PanelManagerBase
{
    public PlayerControllerCroc? playerControllerCroc;

    protected override PlayerControllerBase? Controller { get => playerControllerCroc; set => playerControllerCroc = value as PlayerControllerCroc; }
}

public sealed class PanelManagerBear : PanelManagerBase
{
    public PlayerControllerBear? playerControllerBear;

    protected override PlayerControllerBase? Controller { get => playerControllerBear; set => playerControllerBear = value as PlayerControllerBear; }

    /// <summary>The bear has no tutorial to point.</summary>
    protected override void AfterPanelHidden() { }
}
