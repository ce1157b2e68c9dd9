/*
 * Holds a collider's world-space geometry as one value, with Kind deciding which fields carry
 * meaning. The factories fill the fields for a capsule or box, and Bounds switches on Kind to read
 * them back. The box queries go through local space, where the box is axis-aligned around the
 * origin.
 */
using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// A collider's shape in world space. Spheres are capsules whose segment has no length; boxes are
/// oriented by their rotation; the terrain carries its height field.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 Half;
    public HeightField? Field;

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new() { Kind = ShapeKind.Capsule, A = a, B = b, Radius = radius, Center = (a + b) * 0.5f, Rotation = Quaternion.Identity };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) =>
        new() { Kind = ShapeKind.Box, Center = center, Rotation = rotation, Half = half };

    public readonly Aabb Bounds()
    {
        switch (Kind)
        {
            case ShapeKind.Capsule:
                var r = new Vector3(Radius);
                return new Aabb(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
            case ShapeKind.Box:
                var m = Matrix4x4.CreateFromQuaternion(Rotation);
                // Rows of m are the box's axes in world space, so each sum adds their absolute
                // reach along one world axis. Half (2, 1, 1) turned 45 degrees about Y gives X =
                // 0.707 * 2 + 0.707 * 1, about 2.12.
                var ext = new Vector3(
                    MathF.Abs(m.M11) * Half.X + MathF.Abs(m.M21) * Half.Y + MathF.Abs(m.M31) * Half.Z,
                    MathF.Abs(m.M12) * Half.X + MathF.Abs(m.M22) * Half.Y + MathF.Abs(m.M32) * Half.Z,
                    MathF.Abs(m.M13) * Half.X + MathF.Abs(m.M23) * Half.Y + MathF.Abs(m.M33) * Half.Z);
                return Aabb.Around(Center, ext);
            default:
                var f = Field;
                if (f is null) return new Aabb(Center, Center);
                return new Aabb(new Vector3(f.MinX, f.MinHeight(), f.MinZ), new Vector3(f.MaxX, f.MaxHeight(), f.MaxZ));
        }
    }

    /// <summary>
    /// The conjugate undoes Rotation only while the quaternion has unit length.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);

    public readonly Vector3 ClosestOnBox(Vector3 world)
    {
        var l = ToLocal(world);
        // A point already inside the box comes back unmoved, not pushed to the surface.
        return ToWorld(Vector3.Clamp(l, -Half, Half));
    }
}
