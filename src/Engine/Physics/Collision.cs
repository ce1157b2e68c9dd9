using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Physics;

/// <summary>What a solid contact reports to each side.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Other { get; }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Other.GameObject;

    public Transform Transform => Other.Transform;
}
