namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's portal trigger.</summary>
public sealed class PortalController : PortalControllerBase;
