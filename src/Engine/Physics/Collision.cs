using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Physics;

/// <summary>What a solid contact reports to each side; valid during the call (the world refills it for the next one).</summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
    }

    /// <summary>One made ahead for a spare contact pair; its colliders are set when the pair begins.</summary>
    internal Collision() : this(null!, null!) { }

    /// <summary>The other side's collider.</summary>
    public Collider Other { get; private set; }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; private set; }

    public GameObject GameObject => Other.GameObject;

    public Transform Transform => Other.Transform;

    /// <summary>The other side's body, if it has one.</summary>
    public RigidBody? Body => Other.AttachedBody;

    /// <summary>A point where the two touch.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Unit normal pointing from the other side toward this side.</summary>
    public Vector3 Normal { get; internal set; } = Vector3.UnitY;

    /// <summary>Velocity of the other side relative to this side at the moment of contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    internal void Between(Collider collider, Collider other) => (Collider, Other) = (collider, other);
}
