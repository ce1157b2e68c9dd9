/*
 * Turns a height, radius and axis in local units into a world-space capsule. The setters call
 * ShapeChanged after storing a value; LocalHalfSize ignores scale, while BuildShape applies it.
 */
using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// A pill along a local axis: <see cref="Height"/> is the full length including both caps, so a height
/// below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : RoundCollider
{
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); ShapeChanged(); }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set { _axis = value; ShapeChanged(); }
    }

    internal override Vector3 LocalHalfSize()
    {
        var half = new Vector3(Radius);
        var along = MathF.Max(Radius, _height * 0.5f);
        return _axis switch
        {
            CapsuleAxis.X => half with { X = along },
            CapsuleAxis.Y => half with { Y = along },
            _ => half with { Z = along },
        };
    }

    internal override WorldShape BuildShape()
    {
        var s = AbsScale();
        // The larger cross scale wins, so the section stays round under uneven scaling.
        var (along, across) = _axis switch
        {
            CapsuleAxis.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleAxis.Y => (s.Y, MathF.Max(s.X, s.Z)),
            _ => (s.Z, MathF.Max(s.X, s.Y)),
        };
        var radius = Radius * across;
        // The caps come off the scaled half height: on Y, height 2, radius 0.5 and scale (1, 3, 2)
        // give radius 1 and half segment 3 - 1 = 2. Clamping at 0 puts both ends on the centre, a
        // ball.
        var halfSegment = MathF.Max(0f, _height * along * 0.5f - radius);
        var axis = Vector3.Transform(ShapeMath.Axis((int)_axis), Transform.Rotation);
        var c = Transform.TransformPoint(Center);
        return WorldShape.Capsule(c - axis * halfSegment, c + axis * halfSegment, radius);
    }
}
