/*
 * Builds a snake, a spider and a chest as arrays of coloured primitives, placed by size and centre
 * with the front towards +z and the ground at y = 0. Roles set heads, tails and legs apart from
 * fixed parts, and a leg's phase staggers its step. The methods share no mutable state and return
 * a new array per call, so changing one model leaves the others alone.
 */
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>The islands' crawlers and their chest.</summary>
internal static partial class ModelKit
{
    /// <summary>A banded snake lying in an S, its raised head forward and its tail end swaying.</summary>
    private static ModelPart[] Snake()
    {
        var skin = C(92, 120, 48);
        var band = C(40, 52, 24);
        var parts = new List<ModelPart>();
        for (var i = 0; i < 6; i++)
        {
            // Centres run back from z = 0.55 to -1.55, and the sine bends the line sideways by at
            // most 0.28.
            var z = 0.55f - i * 0.42f;
            var x = MathF.Sin(i * 1.1f) * 0.28f;
            // Tapers from 0.36 to 0.185. The centre sits at half this size, so thick and thin
            // segments alike rest on the ground. With this step the size turns negative at i = 11.
            var size = 0.36f - i * 0.035f;
            // The 90 degree pitch lays the capsule along z; the last three segments, from z =
            // -0.71 back, take the tail role.
            parts.Add(new(PrimitiveShape.Capsule, new(size, 0.6f, size), new(x, size * 0.5f, z), i % 2 == 0 ? skin : band,
                i >= 3 ? PartRole.Tail : PartRole.Fixed, new(90, 0, 0)));
        }
        parts.Add(new(PrimitiveShape.Capsule, new(0.26f, 0.5f, 0.26f), new(0, 0.38f, 0.85f), skin, PartRole.Head, new(35, 0, 0)));
        parts.Add(new(PrimitiveShape.Box, new(0.36f, 0.18f, 0.42f), new(0, 0.6f, 1.08f), skin, PartRole.Head));
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Sphere, new(0.09f), new(0.13f * side, 0.7f, 1.18f), C(230, 200, 40), PartRole.Head));
        parts.Add(new(PrimitiveShape.Box, new(0.05f, 0.02f, 0.22f), new(0, 0.56f, 1.36f), C(200, 40, 40), PartRole.Head));
        return parts.ToArray();
    }

    /// <summary>A round dark spider: head, big striped abdomen and eight bent legs stepping in two sets.</summary>
    private static ModelPart[] Spider()
    {
        var body = C(46, 38, 36);
        var mark = C(190, 60, 40);
        var parts = new List<ModelPart>
        {
            new(PrimitiveShape.Sphere, new(0.9f, 0.7f, 1.1f), new(0, 0.6f, -0.45f), body),
            new(PrimitiveShape.Box, new(0.5f, 0.12f, 0.5f), new(0, 0.94f, -0.5f), mark),
            new(PrimitiveShape.Sphere, new(0.55f, 0.45f, 0.55f), new(0, 0.5f, 0.35f), body, PartRole.Head),
        };
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Sphere, new(0.1f), new(0.12f * side, 0.62f, 0.62f), C(200, 30, 30), PartRole.Head));
        for (var i = 0; i < 4; i++)
        {
            var z = 0.45f - i * 0.3f;
            // Row 0 gets phase 0 at +x and pi at -x, row 1 the reverse, so a leg is half a cycle
            // from its opposite and its neighbours.
            foreach (var side in new[] { 1f, -1f })
                parts.Add(new(PrimitiveShape.Cylinder, new(0.07f, 1f, 0.07f), new(0.55f * side, 0.42f, z), body, PartRole.Leg,
                    new(0, 0, 55 * side), Phase: (i + (side > 0 ? 0 : 1)) % 2 == 0 ? 0f : MathF.PI));
        }
        return parts.ToArray();
    }

    /// <summary>A wooden chest with gold bands; its lid (the head) moves while it stands open.</summary>
    private static ModelPart[] Chest() =>
    [
        new(PrimitiveShape.Box, new(1.4f, 0.8f, 0.9f), new(0, 0.4f, 0), C(130, 82, 40)),
        new(PrimitiveShape.Box, new(1.44f, 0.1f, 0.94f), new(0, 0.6f, 0), C(220, 180, 60)),
        new(PrimitiveShape.Box, new(1.46f, 0.34f, 0.96f), new(0, 0.97f, 0), C(150, 96, 48), PartRole.Head),
        new(PrimitiveShape.Box, new(0.2f, 0.24f, 0.08f), new(0, 0.8f, 0.5f), C(240, 200, 70), PartRole.Head),
    ];
}
