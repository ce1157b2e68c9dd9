using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>A collider with a simple shape placed around a local <see cref="Center"/>.</summary>
public abstract class PrimitiveCollider : Collider
{
    private Vector3 _center;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }
}
