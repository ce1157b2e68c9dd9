using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// Solid ground shaped by a height field given in world coordinates (the object's transform does not move it).
/// Everything below the surface inside the field's x,z extent is inside the ground.
/// </summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? Field { get; set; }

    internal override WorldShape BuildShape() =>
        new() { Kind = ShapeKind.Terrain, Field = Field, Center = Transform.Position, Rotation = Quaternion.Identity };
}
