namespace Fernmoor.Engine.Rendering;

/// <summary>The solids a <see cref="ShapeRenderer"/> can draw.</summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
}
