using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Rendering;

/// <summary>
/// Where a renderer's round shadow falls on the ground under it, if it casts one: not from high above the
/// ground, not from under it (a piece sunk into a hole), not when shrunk to nothing or see-through.
/// </summary>
public static class BlobShadow
{
    /// <summary>Above this height over the ground an object shades nothing.</summary>
    public const float MaxHeight = 6f;

    /// <summary>An object whose foot is this far under the ground has sunk out of sight.</summary>
    public const float SunkDepth = 0.3f;

    /// <summary>A shadow smaller than this radius is not drawn.</summary>
    public const float MinReach = 0.05f;

    /// <summary>Below this opacity an object is hidden and casts nothing.</summary>
    public const float MinAlpha = 0.05f;

    /// <param name="radius">The shadow's radius at scale 1.</param>
    /// <param name="reach">The shadow's radius at the object's scale.</param>
    /// <param name="groundHeight">The ground's height under the object.</param>
    public static bool TryPlace(Renderer renderer, HeightField field, float radius, out float reach, out float groundHeight)
    {
        var t = renderer.Transform;
        reach = radius * t.LossyScale.X;
        groundHeight = 0f;
        if (!renderer.CastShadows || reach < MinReach || renderer.Color.A < MinAlpha) return false;
        var p = t.Position;
        groundHeight = field.SampleHeight(p.X, p.Z);
        var above = p.Y - groundHeight;
        return above <= MaxHeight && above >= -SunkDepth;
    }
}
