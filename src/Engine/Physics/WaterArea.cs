using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>A patch of the ground lying under water: a rectangle, or an ellipse when round (x,z plane).</summary>
public sealed record WaterArea(string Name, Vector2 Center, Vector2 HalfSize, float Level, bool Round = false)
{
    public bool Contains(float x, float z)
    {
        var dx = x - Center.X;
        var dz = z - Center.Y;
        if (Round)
        {
            if (HalfSize.X <= 0f || HalfSize.Y <= 0f)
            {
                return false;
            }

            var nx = dx / HalfSize.X;
            var nz = dz / HalfSize.Y;
            return nx * nx + nz * nz <= 1f;
        }

        return MathF.Abs(dx) <= HalfSize.X && MathF.Abs(dz) <= HalfSize.Y;
    }
}
