using System.Numerics;

namespace Fernmoor.Engine.Rendering;

/// <summary>
/// A primitive solid: props, pads, rocks, trees and dens are built from these. <see cref="Size"/> is the
/// full extent in the object's local units (a sphere uses X as its diameter; a capsule and a cylinder use X
/// as diameter and Y as height; a plane uses X and Z), centred at <see cref="Offset"/> from the object.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }
}
