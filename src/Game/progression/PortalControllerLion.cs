namespace Fernmoor.Game.Progression;

/// <summary>The lion's portal trigger.</summary>
public sealed class PortalControllerLion : PortalControllerBase;
