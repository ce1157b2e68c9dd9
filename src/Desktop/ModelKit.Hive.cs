using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>The bear forest's bees and their hive.</summary>
internal static partial class ModelKit
{
    /// <summary>A bee big enough to read from the follow camera: a striped body, a dark head and two beating wings.</summary>
    private static ModelPart[] Bee()
    {
        var yellow = C(250, 200, 40);
        var black = C(30, 26, 22);
        var wing = C(220, 235, 245);
        return
        [
            new(PrimitiveShape.Sphere, new(0.578f, 0.51f, 0.85f), new(0f, 0f, -0.085f), yellow),
            new(PrimitiveShape.Box, new(0.595f, 0.527f, 0.136f), new(0f, 0f, -0.034f), black),
            new(PrimitiveShape.Box, new(0.51f, 0.459f, 0.136f), new(0f, 0f, -0.306f), black),
            new(PrimitiveShape.Sphere, new(0.374f), new(0f, 0.034f, 0.408f), black, PartRole.Head),
            new(PrimitiveShape.Box, new(0.085f, 0.085f, 0.238f), new(0f, -0.085f, -0.578f), black, PartRole.Tail),
            new(PrimitiveShape.Box, new(0.68f, 0.034f, 0.34f), new(0.442f, 0.238f, 0f), wing, PartRole.Wing),
            new(PrimitiveShape.Box, new(0.68f, 0.034f, 0.34f), new(-0.442f, 0.238f, 0f), wing, PartRole.Wing),
        ];
    }

    /// <summary>A hanging hive of stacked combs, pivot at its middle so it shrinks into itself as its honey runs out.</summary>
    private static ModelPart[] Hive()
    {
        var comb = C(214, 160, 60);
        var dark = C(150, 100, 36);
        return
        [
            new(PrimitiveShape.Cylinder, new(0.18f, 0.75f, 0.18f), new(0f, 1.125f, 0f), C(90, 70, 50)),
            new(PrimitiveShape.Sphere, new(1.35f, 0.825f, 1.35f), new(0f, 0.675f, 0f), comb),
            new(PrimitiveShape.Sphere, new(1.8f, 0.9f, 1.8f), new(0f, 0.075f, 0f), dark),
            new(PrimitiveShape.Sphere, new(1.575f, 0.825f, 1.575f), new(0f, -0.525f, 0f), comb),
            new(PrimitiveShape.Sphere, new(1.05f, 0.675f, 1.05f), new(0f, -1.05f, 0f), dark),
            new(PrimitiveShape.Sphere, new(0.42f, 0.33f, 0.18f), new(0f, -0.3f, 0.825f), C(40, 26, 14)),
        ];
    }
}
