using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>A ball around <see cref="PrimitiveCollider.Center"/>; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : RoundCollider
{
    internal override Vector3 LocalHalfSize() => new(Radius);

    internal override WorldShape BuildShape()
    {
        var s = AbsScale();
        var c = Transform.TransformPoint(Center);
        return WorldShape.Capsule(c, c, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
