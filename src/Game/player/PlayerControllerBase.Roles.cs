using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

// The small roles other folders see the animal by, so they need not name the controller.
public abstract partial class PlayerControllerBase : IFoeTarget;
