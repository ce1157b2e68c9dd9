using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Physics;

/// <summary>Where a ray or sphere cast met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider)
{
    /// <summary>False for the empty record of a miss.</summary>
    public bool HasHit => Collider is not null;

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.Transform;

    /// <summary>The body the hit collider moves with, if any.</summary>
    public RigidBody? Body => Collider?.AttachedBody;
}
