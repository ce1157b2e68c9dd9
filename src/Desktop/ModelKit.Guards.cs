/*
 * Builds three four-legged animals as arrays of coloured primitives facing +z. The leopard and the
 * badger start from the shared Quadruped body, whose proportions come from a Plan, and then append
 * markings placed relative to its torso and head. The monitor is laid out by hand at absolute
 * positions, so a change to Quadruped does not reach it.
 */
using System.Numerics;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>The guard animals: a spotted leopard (lion), a banded monitor lizard (crocodile), a striped badger (bear).</summary>
internal static partial class ModelKit
{
    private static ModelPart[] Leopard()
    {
        var coat = C(214, 172, 92);
        var spot = C(58, 42, 30);
        var parts = Quadruped(new Plan(1.1f, 0.8f, 2.1f, 0.7f, 0.2f, 0.62f, 0.22f), coat, coat, coat, out var head);
        // Relies on Quadruped putting the torso first in its list; with another part there, the
        // markings below would be placed around that part instead.
        var torso = parts[0];
        // Spots zigzag along the back: i = 0 lies at x = 0.28, z = -0.75 from the torso's centre,
        // i = 1 at x = -0.28, z = -0.45, and the last at z = 0.75.
        for (var i = 0; i < 6; i++)
            parts.Add(new(PrimitiveShape.Sphere, new(0.2f, 0.12f, 0.2f), torso.Position + new Vector3(0.28f * (i % 2 == 0 ? 1 : -1), 0.3f, -0.75f + i * 0.3f), spot));
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Sphere, new(0.16f), head + new Vector3(0.22f * side, 0.28f, -0.08f), spot, PartRole.Head));
        return parts.ToArray();
    }

    private static ModelPart[] Monitor()
    {
        var skin = C(92, 86, 64);
        var band = C(196, 180, 110);
        var parts = new List<ModelPart>
        {
            new(PrimitiveShape.Capsule, new(0.7f, 1.8f, 0.6f), new(0, 0.4f, 0), skin, Euler: new(90, 0, 0)),
            new(PrimitiveShape.Capsule, new(0.3f, 0.7f, 0.3f), new(0, 0.5f, 1.1f), skin, PartRole.Head, new(80, 0, 0)),
            new(PrimitiveShape.Box, new(0.34f, 0.22f, 0.6f), new(0, 0.52f, 1.55f), skin, PartRole.Head),
            new(PrimitiveShape.Box, new(0.3f, 0.22f, 1.3f), new(0, 0.32f, -1.4f), skin, PartRole.Tail),
            new(PrimitiveShape.Box, new(0.16f, 0.14f, 1f), new(0, 0.26f, -2.45f), skin, PartRole.Tail),
        };
        // Bands lie at z = -0.5, 0 and 0.5; at 0.72 wide they reach just past the 0.7 body, so
        // they show at its sides.
        for (var i = 0; i < 3; i++)
            parts.Add(new(PrimitiveShape.Box, new(0.72f, 0.06f, 0.16f), new(0, 0.66f, -0.5f + i * 0.5f), band));
        // Diagonal legs share a phase: front +x steps with back -x, and the other pair half a
        // cycle later.
        foreach (var (x, z, phase) in new[] { (0.45f, 0.55f, 0f), (-0.45f, 0.55f, MathF.PI), (0.45f, -0.55f, MathF.PI), (-0.45f, -0.55f, 0f) })
            parts.Add(new(PrimitiveShape.Box, new(0.18f, 0.36f, 0.18f), new(x, 0.18f, z), skin, PartRole.Leg, Phase: phase));
        return parts.ToArray();
    }

    private static ModelPart[] Badger()
    {
        var fur = C(64, 62, 60);
        var white = C(232, 230, 222);
        var parts = Quadruped(new Plan(0.9f, 0.95f, 1.8f, 0.4f, 0.24f, 0.58f, 0.05f), fur, C(36, 34, 32), fur, out var head);
        var torso = parts[0];
        parts.Add(new(PrimitiveShape.Box, new(0.3f, 0.1f, 1.5f), torso.Position + new Vector3(0, 0.46f, 0), C(150, 148, 140)));
        // Offsets are taken from the head position Quadruped returns, so the stripes follow when
        // the Plan changes, and the head role keeps them grouped with the head.
        parts.Add(new(PrimitiveShape.Box, new(0.16f, 0.3f, 0.5f), head + new Vector3(0, 0.2f, 0.05f), white, PartRole.Head));
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Box, new(0.1f, 0.3f, 0.45f), head + new Vector3(0.2f * side, 0.08f, 0.05f), white, PartRole.Head));
        return parts.ToArray();
    }
}
