using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>Two colliders in contact, as the physics world remembers them between steps (reused once ended).</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public bool IsNew = true;

    /// <summary>What each side is handed, made once per pair and filled at each delivery.</summary>
    public Collision? ToA;
    public Collision? ToB;

    /// <summary>A side listens for stays (only then is a stay delivered each step).</summary>
    public bool WantsStay;
    public int Step;

    /// <summary>Normal from A toward B.</summary>
    public Vector3 Normal;
    public Vector3 Point;

    /// <summary>Velocity of B relative to A.</summary>
    public Vector3 RelativeVelocity;

    public void Begin(Collider a, Collider b, bool trigger)
    {
        (A, B, IsTrigger, IsNew, WantsStay) = (a, b, trigger, true, false);
        ToA?.Between(a, b);
        ToB?.Between(b, a);
    }

    public void End() => (A, B) = (null!, null!);
}
