using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around the local centre, turned with the object.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); ShapeChanged(); }
    }

    internal override Vector3 LocalHalfSize() => _size * 0.5f;

    internal override WorldShape BuildShape() =>
        WorldShape.Box(Transform.TransformPoint(Center), Transform.Rotation, _size * 0.5f * AbsScale());
}
