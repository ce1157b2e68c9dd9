using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The portal's trigger: the animal stops and the portal panel asks whether to go through.</summary>
public abstract class PortalControllerBase : Behaviour
{
    public GameObject? portalPanel;
    public IMovementHold? playerController;

    protected override void OnCreate() =>
        playerController ??= Engine.FindAssignable<IMovementHold>(includeInactive: true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PayInPlace.PlayerAttackerTag)) return;
        playerController?.StopMovement();
        portalPanel?.SetActive(true);
    }

    /// <summary>The panel's close button: the animal stopped for the panel walks on.</summary>
    public void ClosePanel()
    {
        portalPanel?.SetActive(false);
        playerController?.StartMovement();
    }
}
