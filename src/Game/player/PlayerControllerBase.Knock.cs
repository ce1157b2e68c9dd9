using System.Numerics;

namespace Fernmoor.Game.Player;

/// <summary>
/// A blow that pushes the animal (a huge animal's hit): a dynamic body takes it as an impulse; the animal's own
/// kinematic body cannot, so the animal slides by the impulse over its mass, slowing to a stop in a fraction of a second.
/// </summary>
public abstract partial class PlayerControllerBase
{
    /// <summary>The slide a blow left, metres per second.</summary>
    public Vector3 knockVelocity;

    public void ReceiveImpulse(Vector3 impulse) => _movement.ReceiveImpulse(impulse);
}
