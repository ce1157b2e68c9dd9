using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>The hunters: the people's standing body in khaki, a wide hat and a rifle.</summary>
internal static partial class ModelKit
{
    /// <summary>The rifle is held at the hip; its muzzle is at (0.22, 0.95, 1.05).</summary>
    private static ModelPart[] Hunter()
    {
        var hat = C(120, 92, 60);
        var parts = Human(C(176, 160, 112), C(96, 78, 56));
        parts.Add(new(PrimitiveShape.Cylinder, new(0.6f, 0.04f, 0.6f), new(0, 1.8f, 0), hat, PartRole.Head));
        parts.Add(new(PrimitiveShape.Cylinder, new(0.32f, 0.16f, 0.32f), new(0, 1.89f, 0), hat, PartRole.Head));
        parts.Add(new(PrimitiveShape.Box, new(0.08f, 0.1f, 1.0f), new(0.22f, 0.97f, 0.55f), C(44, 42, 40)));
        parts.Add(new(PrimitiveShape.Box, new(0.1f, 0.16f, 0.32f), new(0.22f, 0.93f, -0.02f), C(110, 70, 40)));
        return parts.ToArray();
    }
}
