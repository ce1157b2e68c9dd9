using System.Numerics;
using Fernmoor.Engine.Rendering;
using Color = Raylib_cs.Color;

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
            new(PrimitiveShape.Sphere, new(0.34f, 0.3f, 0.5f), new(0, 0, -0.05f), yellow),
            new(PrimitiveShape.Box, new(0.35f, 0.31f, 0.08f), new(0, 0, -0.02f), black),
            new(PrimitiveShape.Box, new(0.3f, 0.27f, 0.08f), new(0, 0, -0.18f), black),
            new(PrimitiveShape.Sphere, new(0.22f), new(0, 0.02f, 0.24f), black, PartRole.Head),
            new(PrimitiveShape.Box, new(0.05f, 0.05f, 0.14f), new(0, -0.05f, -0.34f), black, PartRole.Tail),
            new(PrimitiveShape.Box, new(0.4f, 0.02f, 0.2f), new(0.26f, 0.14f, 0), wing, PartRole.Wing),
            new(PrimitiveShape.Box, new(0.4f, 0.02f, 0.2f), new(-0.26f, 0.14f, 0), wing, PartRole.Wing),
        ];
    }

    /// <summary>A hanging hive of stacked combs, pivot at its middle so it shrinks into itself as its honey runs out.</summary>
    private static ModelPart[] Hive()
    {
        var comb = C(214, 160, 60);
        var dark = C(150, 100, 36);
        return
        [
            new(PrimitiveShape.Cylinder, new(0.12f, 0.5f, 0.12f), new(0, 0.75f, 0), C(90, 70, 50)),
            new(PrimitiveShape.Sphere, new(0.9f, 0.55f, 0.9f), new(0, 0.45f, 0), comb),
            new(PrimitiveShape.Sphere, new(1.2f, 0.6f, 1.2f), new(0, 0.05f, 0), dark),
            new(PrimitiveShape.Sphere, new(1.05f, 0.55f, 1.05f), new(0, -0.35f, 0), comb),
            new(PrimitiveShape.Sphere, new(0.7f, 0.45f, 0.7f), new(0, -0.7f, 0), dark),
            new(PrimitiveShape.Sphere, new(0.28f, 0.22f, 0.12f), new(0, -0.2f, 0.55f), C(40, 26, 14)),
        ];
    }
}
