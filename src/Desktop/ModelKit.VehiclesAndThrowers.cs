/*
 * Builds the part lists for the vehicles, their rider, two animals and three throwable things, as
 * plain data with no drawing. Each method makes a new array, but the Kinds table calls it just
 * once, while that table is being initialised, and hands out that one array from then on. The
 * hippo grows out of Quadruped; everything else here is placed by hand. Roles decide what
 * ModelPoser animates: a part without one is Fixed, which is why the rider's legs and the
 * vehicles' parts do not swing.
 */
using System.Numerics;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>The vehicles (their wheels are separate spinning objects), the rider, the throwers and what they throw.</summary>
internal static partial class ModelKit
{
    /// <summary>A red four-wheeler without its wheels: frame, seat, fenders, handlebar and a headlight.</summary>
    private static ModelPart[] QuadBike()
    {
        var paint = C(180, 40, 36);
        var dark = C(40, 38, 36);
        // The frame's underside is at 0.62 - 0.35 / 2 = 0.445, which leaves the wheels room above
        // y 0. A cylinder's length runs along its own y, so the handlebar needs the 90 degree turn
        // about z to lie across the bike.
        return
        [
            new(PrimitiveShape.Box, new(0.9f, 0.35f, 1.9f), new(0, 0.62f, 0), dark),
            new(PrimitiveShape.Box, new(1.5f, 0.14f, 0.7f), new(0, 0.95f, 0.72f), paint),
            new(PrimitiveShape.Box, new(1.5f, 0.14f, 0.7f), new(0, 0.95f, -0.72f), paint),
            new(PrimitiveShape.Box, new(0.8f, 0.3f, 1.2f), new(0, 0.92f, 0), paint),
            new(PrimitiveShape.Box, new(0.5f, 0.16f, 0.8f), new(0, 1.12f, -0.25f), dark),
            new(PrimitiveShape.Cylinder, new(0.08f, 0.6f, 0.08f), new(0, 1.25f, 0.65f), dark, Euler: new(-20, 0, 0)),
            new(PrimitiveShape.Cylinder, new(0.07f, 0.9f, 0.07f), new(0, 1.52f, 0.74f), dark, Euler: new(0, 0, 90)),
            new(PrimitiveShape.Sphere, new(0.22f), new(0, 1.0f, 1.12f), C(250, 240, 200)),
        ];
    }

    /// <summary>An open olive jeep: body, bonnet, a windscreen frame and the roll bar the tourists stand under.</summary>
    private static ModelPart[] SafariJeep()
    {
        var paint = C(96, 110, 64);
        var dark = C(46, 48, 40);
        // The roll bar's numbers depend on each other: posts 1.3 tall centred at y 1.85 end at
        // 2.5, where the crossbar lies, and its length of 1.9 spans exactly the posts' x of -0.95
        // to 0.95. The wide cylinder at the back is turned about x so its flat side faces
        // backwards; it starts at z -1.95, just inside the body's end at -2.
        return
        [
            new(PrimitiveShape.Box, new(2.1f, 0.7f, 4f), new(0, 0.85f, 0), paint),
            new(PrimitiveShape.Box, new(2f, 0.35f, 1.3f), new(0, 1.35f, 1.3f), paint),
            new(PrimitiveShape.Box, new(1.9f, 0.1f, 2.4f), new(0, 1.22f, -0.6f), C(120, 96, 70)),
            new(PrimitiveShape.Box, new(1.9f, 0.7f, 0.06f), new(0, 1.75f, 0.6f), C(170, 200, 210)),
            new(PrimitiveShape.Cylinder, new(0.08f, 1.3f, 0.08f), new(0.95f, 1.85f, -1.6f), dark),
            new(PrimitiveShape.Cylinder, new(0.08f, 1.3f, 0.08f), new(-0.95f, 1.85f, -1.6f), dark),
            new(PrimitiveShape.Cylinder, new(0.08f, 1.9f, 0.08f), new(0, 2.5f, -1.6f), dark, Euler: new(0, 0, 90)),
            new(PrimitiveShape.Cylinder, new(0.7f, 0.3f, 0.7f), new(0, 1.2f, -2.1f), dark, Euler: new(90, 0, 0)),
            new(PrimitiveShape.Sphere, new(0.25f), new(0.7f, 1.0f, 2f), C(250, 240, 200)),
            new(PrimitiveShape.Sphere, new(0.25f), new(-0.7f, 1.0f, 2f), C(250, 240, 200)),
        ];
    }

    /// <summary>The rider's upper body from the seat up: khaki shirt, helmet and a rifle held forward.</summary>
    private static ModelPart[] Rider() =>
    [
        new(PrimitiveShape.Capsule, new(0.5f, 0.8f, 0.4f), new(0, 0.5f, 0), C(170, 150, 100)),
        new(PrimitiveShape.Sphere, new(0.34f), new(0, 1.05f, 0), C(220, 180, 150), PartRole.Head),
        new(PrimitiveShape.Sphere, new(0.38f, 0.2f, 0.38f), new(0, 1.2f, 0), C(60, 70, 50), PartRole.Head),
        new(PrimitiveShape.Box, new(0.12f, 0.12f, 0.9f), new(0.25f, 0.85f, 0.45f), C(50, 40, 34)),
        new(PrimitiveShape.Cylinder, new(0.14f, 0.55f, 0.14f), new(0.25f, 0.6f, 0.25f), C(170, 150, 100), Euler: new(70, 0, 0)),
        new(PrimitiveShape.Cylinder, new(0.16f, 0.6f, 0.16f), new(0.2f, -0.1f, 0.2f), C(80, 70, 56), Euler: new(80, 0, 0)),
        new(PrimitiveShape.Cylinder, new(0.16f, 0.6f, 0.16f), new(-0.2f, -0.1f, 0.2f), C(80, 70, 56), Euler: new(80, 0, 0)),
    ];

    /// <summary>A barrel of a body on short legs, a broad square muzzle and small ears.</summary>
    private static ModelPart[] Hippo()
    {
        var skin = C(120, 104, 116);
        // A girth of 1.6 on legs of 0.5 puts the torso's centre at 0.5 + 0.64 = 1.14 and its
        // underside at 0.34, so the belly hangs below the leg length. The head comes out at (0,
        // 1.59, 1.85).
        var parts = Quadruped(new Plan(1.6f, 1.6f, 3f, 0.5f, 0.42f, 1f, 0.05f), skin, C(100, 88, 98), skin, out var head);
        // Quadruped has already added a snout box. This one is larger on every axis and spans z
        // 2.0 to 2.7 against the snout's 2.0 to 2.6, so it encloses it; shrinking it can make the
        // skin-coloured box show through.
        parts.Add(new(PrimitiveShape.Box, new(0.95f, 0.6f, 0.7f), head + new Vector3(0, -0.15f, 0.5f), C(176, 140, 150), PartRole.Head));
        // Mirrored over x = 0, and given the Head role so the ears move with the head.
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Sphere, new(0.16f), head + new Vector3(0.3f * side, 0.48f, -0.2f), skin, PartRole.Head));
        return parts.ToArray();
    }

    /// <summary>A squatting brown monkey with a pale face and a long curled tail.</summary>
    private static ModelPart[] Monkey()
    {
        var fur = C(120, 84, 54);
        var face = C(220, 190, 150);
        // The two upper limbs carry the Leg role with phases half a turn apart, so they swing
        // against each other while the lower pair stays still. The ears, at z 0, are the rearmost
        // Head parts, so ModelPoser tips the head about their height, 1.16.
        return
        [
            new(PrimitiveShape.Sphere, new(0.7f, 0.8f, 0.6f), new(0, 0.55f, 0), fur),
            new(PrimitiveShape.Sphere, new(0.45f), new(0, 1.1f, 0.05f), fur, PartRole.Head),
            new(PrimitiveShape.Sphere, new(0.3f, 0.28f, 0.15f), new(0, 1.07f, 0.22f), face, PartRole.Head),
            new(PrimitiveShape.Sphere, new(0.16f, 0.16f, 0.06f), new(0.24f, 1.16f, 0), face, PartRole.Head),
            new(PrimitiveShape.Sphere, new(0.16f, 0.16f, 0.06f), new(-0.24f, 1.16f, 0), face, PartRole.Head),
            new(PrimitiveShape.Cylinder, new(0.12f, 0.6f, 0.12f), new(0.32f, 0.7f, 0.2f), fur, PartRole.Leg, new(-60, 0, 0), Phase: 0f),
            new(PrimitiveShape.Cylinder, new(0.12f, 0.6f, 0.12f), new(-0.32f, 0.7f, 0.2f), fur, PartRole.Leg, new(-60, 0, 0), Phase: MathF.PI),
            new(PrimitiveShape.Cylinder, new(0.14f, 0.45f, 0.14f), new(0.2f, 0.2f, 0.15f), fur),
            new(PrimitiveShape.Cylinder, new(0.14f, 0.45f, 0.14f), new(-0.2f, 0.2f, 0.15f), fur),
            new(PrimitiveShape.Cylinder, new(0.07f, 0.9f, 0.07f), new(0, 0.55f, -0.6f), fur, PartRole.Tail, new(-50, 0, 0)),
        ];
    }

    /// <summary>
    /// Centred on the origin instead of standing on y 0, so turning the model spins it about its
    /// middle. The crossed boxes are 0.82 long in a 0.8 sphere, so they break the surface as dark
    /// stripes.
    /// </summary>
    private static ModelPart[] Melon() =>
    [
        new(PrimitiveShape.Sphere, new(0.8f, 0.7f, 0.8f), Vector3.Zero, C(70, 140, 60)),
        new(PrimitiveShape.Box, new(0.1f, 0.7f, 0.82f), Vector3.Zero, C(46, 100, 40)),
        new(PrimitiveShape.Box, new(0.82f, 0.7f, 0.1f), Vector3.Zero, C(46, 100, 40)),
    ];

    /// <summary>
    /// The dark spot's centre is just under the shell, but its top reaches y 0.21 where the shell
    /// ends at 0.19, so it shows as a bump.
    /// </summary>
    private static ModelPart[] Coconut() =>
    [
        new(PrimitiveShape.Sphere, new(0.42f, 0.38f, 0.42f), Vector3.Zero, C(110, 74, 40)),
        new(PrimitiveShape.Sphere, new(0.1f), new(0, 0.16f, 0.08f), C(60, 40, 24)),
    ];

    /// <summary>
    /// The two capsules are tilted 60 and 120 degrees, 30 to either side of lying flat along z, and
    /// overlap near the middle; that makes the bend.
    /// </summary>
    private static ModelPart[] Banana() =>
    [
        new(PrimitiveShape.Capsule, new(0.14f, 0.5f, 0.14f), new(0, 0, 0.08f), C(240, 210, 60), Euler: new(60, 0, 0)),
        new(PrimitiveShape.Capsule, new(0.14f, 0.4f, 0.14f), new(0, 0, -0.14f), C(240, 210, 60), Euler: new(120, 0, 0)),
        new(PrimitiveShape.Sphere, new(0.06f), new(0, -0.1f, 0.3f), C(80, 60, 30)),
    ];
}
