using System.Numerics;
using Fernmoor.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Fernmoor.Desktop;

/// <summary>What a part does when the model is posed.</summary>
internal enum PartRole
{
    Fixed,
    Head,
    /// <summary>Swings about its top; <see cref="ModelPart.Phase"/> picks which pair it steps with.</summary>
    Leg,
    /// <summary>Sways side to side, faster when moving.</summary>
    Tail,
    /// <summary>Flaps up and down about its inner edge while the body moves (a bird's stride is its flight).</summary>
    Wing,
}

/// <summary>One primitive of a creature model, in the model's space (feet at y 0, facing +z).</summary>
internal sealed record ModelPart(PrimitiveShape Shape, Vector3 Size, Vector3 Position, Color Color, PartRole Role = PartRole.Fixed, Vector3 Euler = default, float Phase = 0f);
