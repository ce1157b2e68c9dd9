using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>Two colliders in contact, as the physics world remembers them between steps.</summary>
internal sealed class ContactPair
{
    public required Collider A;
    public required Collider B;
    public bool IsTrigger;
    public bool IsNew = true;

    /// <summary>A side listens for stays (only then is a stay delivered each step).</summary>
    public bool WantsStay;
    public int Step;

    /// <summary>Normal from A toward B.</summary>
    public Vector3 Normal;
    public Vector3 Point;

    /// <summary>Velocity of B relative to A.</summary>
    public Vector3 RelativeVelocity;
}
