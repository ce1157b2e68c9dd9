using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>The charging beasts that have no four-legged plan of their own.</summary>
internal static partial class ModelKit
{
    /// <summary>A dark, broad ape leaning on long arms: the arms step as front legs, a bare grey face under a heavy brow.</summary>
    private static ModelPart[] Gorilla()
    {
        var fur = C(54, 52, 58);
        var dark = C(38, 36, 42);
        var face = C(92, 86, 88);
        return
        [
            new(PrimitiveShape.Capsule, new(1.4f, 1.7f, 1.2f), new(0, 1.45f, 0.05f), fur, Euler: new(28, 0, 0)),
            new(PrimitiveShape.Sphere, new(1.0f, 0.9f, 0.7f), new(0, 1.45f, 0.45f), dark),
            new(PrimitiveShape.Sphere, new(0.95f, 0.7f, 0.8f), new(0, 2.05f, 0.2f), fur),
            new(PrimitiveShape.Sphere, new(0.72f), new(0, 2.3f, 0.7f), fur, PartRole.Head),
            new(PrimitiveShape.Box, new(0.5f, 0.38f, 0.22f), new(0, 2.2f, 1.0f), face, PartRole.Head),
            new(PrimitiveShape.Box, new(0.62f, 0.12f, 0.2f), new(0, 2.47f, 0.95f), dark, PartRole.Head),
            new(PrimitiveShape.Cylinder, new(0.4f, 1.7f, 0.4f), new(0.85f, 0.85f, 0.6f), fur, PartRole.Leg, Phase: 0f),
            new(PrimitiveShape.Cylinder, new(0.4f, 1.7f, 0.4f), new(-0.85f, 0.85f, 0.6f), fur, PartRole.Leg, Phase: MathF.PI),
            new(PrimitiveShape.Sphere, new(0.42f), new(0.85f, 0.1f, 0.6f), dark),
            new(PrimitiveShape.Sphere, new(0.42f), new(-0.85f, 0.1f, 0.6f), dark),
            new(PrimitiveShape.Cylinder, new(0.42f, 1f, 0.42f), new(0.42f, 0.5f, -0.45f), fur, PartRole.Leg, Phase: MathF.PI),
            new(PrimitiveShape.Cylinder, new(0.42f, 1f, 0.42f), new(-0.42f, 0.5f, -0.45f), fur, PartRole.Leg, Phase: 0f),
        ];
    }
}
