/*
 * Turns a kind's name into the primitives that make up its model, and into the size of its shadow.
 * The models are built once, when the Kinds table is initialised, and PartsOf returns the stored
 * array itself. ModelPoser caches its rest matrices by that array's identity, so callers must
 * treat it as read-only: a part replaced after the first draw would keep its old matrix.
 * Four-legged builders start from Quadruped, which returns a list and the head's position, then
 * add their own features; other builders place each part by hand. The rearmost Head part matters,
 * because ModelPoser bends the head about it.
 */
using System.Numerics;
using Fernmoor.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Fernmoor.Desktop;

/// <summary>
/// The creatures as small hierarchies of primitives, by kind. Four-legged kinds share one body plan
/// with their own proportions and colours; a kind nobody described yet is a coloured capsule with its
/// name over it.
/// </summary>
internal static partial class ModelKit
{
    /// <summary>
    /// Lookups ignore case, and a null name throws. With this initialiser form a repeated key, even
    /// in other casing, silently replaces the earlier entry. The builders run inside this
    /// initialiser, before Fallback is assigned, so they must not read Fallback; an exception in
    /// one of them makes the whole class unusable with a TypeInitializationException.
    /// </summary>
    private static readonly Dictionary<string, ModelPart[]> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        ["lion"] = Cat(1f, C(196, 150, 82), C(120, 72, 36), mane: true),
        ["lioness"] = Cat(0.9f, C(204, 164, 100), C(150, 110, 64), mane: false),
        ["cub"] = Cat(0.5f, C(210, 176, 118), C(160, 120, 72), mane: false),
        ["bear"] = Bear(),
        ["zebra"] = Zebra(),
        ["deer"] = Deer(),
        ["buffalo"] = Buffalo(),
        ["ostrich"] = Ostrich(),
        ["crocodile"] = Crocodile(),
        ["fish"] = Fish(),
        ["giraffe"] = Giraffe(),
        ["rhino"] = Rhino(),
        ["elephant"] = Elephant(),
        ["gorilla"] = Gorilla(),
        ["meat"] = Meat(),
        ["vulture"] = Vulture(),
        ["rivallion"] = Cat(1.05f, C(170, 122, 72), C(54, 34, 24), mane: true),
        ["bee"] = Bee(),
        ["hive"] = Hive(),
        ["hyena"] = Canid(new Plan(1.1f, 0.85f, 1.9f, 0.8f, 0.2f, 0.6f, 0.35f), C(170, 140, 96), C(70, 56, 40), spotted: true),
        ["jackal"] = Canid(new Plan(0.9f, 0.65f, 1.6f, 0.7f, 0.16f, 0.5f, 0.3f), C(186, 132, 74), C(60, 52, 46), spotted: false),
        ["hunter"] = Hunter(),
        ["wolf"] = Canid(new Plan(1.1f, 0.85f, 2f, 0.8f, 0.2f, 0.6f, 0.3f), C(128, 128, 132), C(70, 70, 76), spotted: false),
        ["leopard"] = Leopard(),
        ["monitor"] = Monitor(),
        ["badger"] = Badger(),
        ["tribesman"] = Tribesman(),
        ["villager"] = Villager(),
        ["villageboss"] = VillageBoss(),
        ["spearman"] = Spearman(),
        ["raft"] = Raft(),
        ["snake"] = Snake(),
        ["spider"] = Spider(),
        ["chest"] = Chest(),
        ["quadbike"] = QuadBike(),
        ["jeep"] = SafariJeep(),
        ["rider"] = Rider(),
        ["hippo"] = Hippo(),
        ["monkey"] = Monkey(),
        ["melon"] = Melon(),
        ["coconut"] = Coconut(),
        ["banana"] = Banana(),
    };

    /// <summary>
    /// False means PartsOf would return the fallback model.
    /// </summary>
    public static bool IsKnown(string kind) => Kinds.ContainsKey(kind);

    /// <summary>The parts of a kind; an unknown kind gets the fallback capsule.</summary>
    public static ModelPart[] PartsOf(string kind) => Kinds.TryGetValue(kind, out var parts) ? parts : Fallback;

    /// <summary>How far the model's shadow reaches around its feet.</summary>
    public static float ShadowRadius(string kind) => kind.ToLowerInvariant() switch
    {
        "fish" or "raft" => 0f,
        "meat" or "vulture" => 0.9f,
        "bee" or "hive" => 0f,
        "cub" or "hunter" => 0.8f,
        "ostrich" => 0.9f,
        "crocodile" => 1.6f,
        "bear" or "buffalo" => 1.8f,
        "jackal" => 1.1f,
        "giraffe" or "elephant" => 3f,
        "rhino" => 2.2f,
        "snake" or "spider" or "chest" => 1f,
        _ => 1.4f,
    };

    /// <summary>
    /// The capsule is 1.8 tall and centred at 0.9, so it stands on y 0 like the other models. The
    /// pale sphere towards +z shows which way an unknown kind is facing.
    /// </summary>
    private static readonly ModelPart[] Fallback =
    [
        new(PrimitiveShape.Capsule, new(0.9f, 1.8f, 0.9f), new(0, 0.9f, 0), C(200, 90, 160)),
        new(PrimitiveShape.Sphere, new(0.4f), new(0, 1.45f, 0.35f), C(240, 240, 240), PartRole.Head),
    ];

    /// <summary>Proportions of a four-legged body: its height, thickness, length, leg length and width, head size and neck rise.</summary>
    private sealed record Plan(float Height, float Girth, float Length, float Leg, float LegWidth, float Head, float Neck);

    /// <summary>
    /// Lays out torso, four legs, neck, head, snout and tail from the plan. The worked numbers
    /// below are the lion's: girth 0.95, length 2.3, leg 0.75, head 0.72, neck 0.25.
    /// </summary>
    private static List<ModelPart> Quadruped(Plan p, Color body, Color legs, Color head, out Vector3 headAt)
    {
        // The torso's centre is 0.4 of the girth above the leg length, so its underside dips a
        // tenth of the girth below it and hides the leg tops. Lion: 0.75 + 0.38 = 1.13.
        var torsoY = p.Leg + p.Girth * 0.4f;
        var halfLength = p.Length * 0.5f;
        var legX = p.Girth * 0.32f;
        // Pulls the legs in from the rounded ends of the torso: 1.15 - 0.4275 = 0.7225. A length
        // under 0.9 of the girth would make this negative and swap the front and back legs.
        var legZ = halfLength - p.Girth * 0.45f;
        // Lion: 1.13 + 0.25 + 0.288 = 1.668, so a bigger head also sits higher.
        var headY = torsoY + p.Neck + p.Head * 0.4f;
        // Lion: 1.15 + 0.252 = 1.402, with the back of the head still overlapping the torso's end.
        var headZ = halfLength + p.Head * 0.35f;
        // Builders offset ears, horns and muzzles from this point, so those follow when the plan
        // changes.
        headAt = new Vector3(0, headY, headZ);
        // Callers rely on this list's make-up: the torso must stay first, since several read
        // parts[0], and there must be exactly one Tail for Cat. Legs are 0.2 longer than the plan
        // says and centred at half that height, so they start at y 0 and end inside the torso.
        // Diagonal legs share a phase, which gives a trot. The torso is turned 90 degrees, so its
        // Size.Y is the length along z and Size.X the girth.
        return
        [
            new(PrimitiveShape.Capsule, new(p.Girth, p.Length, p.Girth), new(0, torsoY, 0), body, Euler: new(90, 0, 0)),
            new(PrimitiveShape.Cylinder, new(p.LegWidth, p.Leg + 0.2f, p.LegWidth), new(legX, (p.Leg + 0.2f) * 0.5f, legZ), legs, PartRole.Leg, Phase: 0f),
            new(PrimitiveShape.Cylinder, new(p.LegWidth, p.Leg + 0.2f, p.LegWidth), new(-legX, (p.Leg + 0.2f) * 0.5f, legZ), legs, PartRole.Leg, Phase: MathF.PI),
            new(PrimitiveShape.Cylinder, new(p.LegWidth, p.Leg + 0.2f, p.LegWidth), new(legX, (p.Leg + 0.2f) * 0.5f, -legZ), legs, PartRole.Leg, Phase: MathF.PI),
            new(PrimitiveShape.Cylinder, new(p.LegWidth, p.Leg + 0.2f, p.LegWidth), new(-legX, (p.Leg + 0.2f) * 0.5f, -legZ), legs, PartRole.Leg, Phase: 0f),
            new(PrimitiveShape.Capsule, new(p.Girth * 0.45f, p.Neck + p.Girth * 0.5f, p.Girth * 0.45f), new(0, torsoY + p.Neck * 0.5f, halfLength - p.Girth * 0.1f), body, PartRole.Head, new(-30, 0, 0)),
            new(PrimitiveShape.Sphere, new(p.Head), new(0, headY, headZ), head, PartRole.Head),
            new(PrimitiveShape.Box, new(p.Head * 0.5f, p.Head * 0.45f, p.Head * 0.6f), new(0, headY - p.Head * 0.12f, headZ + p.Head * 0.45f), head, PartRole.Head),
            new(PrimitiveShape.Cylinder, new(0.09f, p.Length * 0.4f, 0.09f), new(0, torsoY, -halfLength - p.Length * 0.12f), legs, PartRole.Tail, new(-60, 0, 0)),
        ];
    }

    private static ModelPart[] Cat(float scale, Color coat, Color dark, bool mane)
    {
        // Body measures shrink with the scale, so a cub at 0.5 has legs of 0.375 and a head of
        // 0.36.
        var parts = Quadruped(new Plan(1.2f, 0.95f * scale, 2.3f * scale, 0.75f * scale, 0.26f * scale, 0.72f * scale, 0.25f * scale), coat, coat, coat, out var head);
        // The mane is wider than the head, 1.12 against 0.72, but is pushed back so the face and
        // snout stay in front of it. It still lies ahead of the neck capsule, which therefore
        // remains the point the head bends about.
        if (mane) parts.Add(new(PrimitiveShape.Sphere, new(1.12f * scale), head + new Vector3(0, -0.05f, -0.22f * scale), dark, PartRole.Head));
        // the tuft at the tail's tip
        var tail = parts.Single(x => x.Role == PartRole.Tail);
        // The offsets place the tuft at the lower, rear end of a tail tilted 60 degrees: half its
        // length times cos 60 is 0.25 and times sin 60 about 0.43. The lion's tail is 0.92 long,
        // so the tuft lands 0.23 below and 0.41 behind its centre. The copy keeps the Tail role.
        // Changing the tail's tilt in Quadruped means changing these factors too.
        parts.Add(tail with { Shape = PrimitiveShape.Sphere, Size = new(0.22f * scale), Position = tail.Position + new Vector3(0, -tail.Size.Y * 0.25f, -tail.Size.Y * 0.45f), Color = dark, Euler = default });
        return parts.ToArray();
    }

    /// <summary>The dangers: a dog-like body with a dark back, pointed ears and a long snout; the hyena is spotted.</summary>
    private static ModelPart[] Canid(Plan p, Color coat, Color dark, bool spotted)
    {
        // Passing the dark colour for the legs also darkens the tail, as Quadruped paints both
        // with it.
        var parts = Quadruped(p, coat, dark, coat, out var head);
        var torso = parts[0];
        // The strip is mostly sunk into the torso. For the wolf, girth 0.85, its top is at 0.3825
        // + 0.06 = 0.4425 above the centre and the torso's at 0.425, so a thin ridge shows.
        parts.Add(new(PrimitiveShape.Box, new(p.Girth * 0.5f, 0.12f, p.Length * 0.8f), torso.Position + new Vector3(0, p.Girth * 0.45f, 0), dark));
        // Lengthens the shared snout: this box ends 0.9 of a head size in front of the head's
        // centre, the shared one 0.75. It is narrower, so both stay visible.
        parts.Add(new(PrimitiveShape.Box, new(p.Head * 0.35f, p.Head * 0.3f, p.Head * 0.7f), head + new Vector3(0, -0.1f, p.Head * 0.55f), dark, PartRole.Head));
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Box, new(0.12f, 0.28f, 0.08f), head + new Vector3(0.18f * side, p.Head * 0.5f, -0.05f), dark, PartRole.Head));
        // Four spots alternate sides at z -0.6, -0.2, 0.2 and 0.6. The offsets are fixed and
        // fitted to the hyena: a spot reaches about 0.433 from the torso's axis, whose radius is
        // 0.425, so a thicker body would swallow them.
        if (spotted)
            for (var i = 0; i < 4; i++)
                parts.Add(new(PrimitiveShape.Sphere, new(0.22f), torso.Position + new Vector3(0.3f * (i % 2 == 0 ? 1 : -1), 0.12f, -0.6f + i * 0.4f), dark));
        return parts.ToArray();
    }

    private static ModelPart[] Bear()
    {
        var parts = Quadruped(new Plan(1.25f, 1.5f, 2.3f, 0.75f, 0.42f, 0.95f, 0.3f), C(96, 64, 42), C(70, 46, 30), C(90, 62, 42), out var head);
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Sphere, new(0.3f), head + new Vector3(0.3f * side, 0.38f, -0.1f), C(70, 46, 30), PartRole.Head));
        return parts.ToArray();
    }

    private static ModelPart[] Deer()
    {
        var parts = Quadruped(new Plan(1.05f, 0.8f, 1.9f, 1.1f, 0.16f, 0.55f, 0.7f), C(156, 104, 62), C(120, 80, 48), C(150, 100, 60), out var head);
        // The sideways tilt is multiplied by the side as well as the offset, so the antlers mirror
        // each other.
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Cylinder, new(0.08f, 0.8f, 0.08f), head + new Vector3(0.16f * side, 0.5f, -0.1f), C(210, 196, 170), PartRole.Head, new(-20, 0, 25 * side)));
        return parts.ToArray();
    }

    private static ModelPart[] Buffalo()
    {
        var parts = Quadruped(new Plan(1.3f, 1.4f, 2.6f, 0.8f, 0.3f, 0.85f, 0.1f), C(60, 52, 48), C(44, 38, 34), C(50, 44, 40), out var head);
        // One cylinder lying across the head serves as both horns: it is 1.5 long and the head
        // only 0.85 wide, so an end sticks out on each side.
        parts.Add(new(PrimitiveShape.Cylinder, new(0.16f, 1.5f, 0.16f), head + new Vector3(0, 0.3f, -0.1f), C(214, 204, 180), PartRole.Head, new(0, 0, 90)));
        return parts.ToArray();
    }

    private static ModelPart[] Giraffe()
    {
        var coat = C(222, 170, 84);
        var patch = C(150, 92, 40);
        // The neck rise of 2.2 does most of the work: torso centre at 2.34, head at 2.34 + 2.2 +
        // 0.24 = 4.78.
        var parts = Quadruped(new Plan(3.6f, 1.1f, 2.4f, 1.9f, 0.22f, 0.6f, 2.2f), coat, coat, coat, out var head);
        var torso = parts[0];
        foreach (var (x, z) in new[] { (0.42f, 0.5f), (-0.42f, -0.3f), (0.42f, -0.6f), (-0.42f, 0.7f) })
            parts.Add(new(PrimitiveShape.Sphere, new(0.36f, 0.36f, 0.12f), torso.Position + new Vector3(x, 0.15f, z), patch, Euler: new(0, 90, 0)));
        foreach (var side in new[] { 1f, -1f })
            parts.Add(new(PrimitiveShape.Cylinder, new(0.07f, 0.35f, 0.07f), head + new Vector3(0.12f * side, 0.38f, -0.1f), patch, PartRole.Head));
        return parts.ToArray();
    }

    private static ModelPart[] Rhino()
    {
        var skin = C(128, 124, 120);
        var parts = Quadruped(new Plan(1.9f, 1.7f, 3.2f, 0.8f, 0.42f, 0.95f, 0.05f), skin, C(110, 106, 102), skin, out var head);
        // The horn's lower end falls inside the shared snout box, so it has no visible gap at its
        // base.
        parts.Add(new(PrimitiveShape.Cylinder, new(0.2f, 0.7f, 0.2f), head + new Vector3(0, 0.2f, 0.55f), C(226, 220, 204), PartRole.Head, new(35, 0, 0)));
        parts.Add(new(PrimitiveShape.Cylinder, new(0.14f, 0.35f, 0.14f), head + new Vector3(0, 0.3f, 0.2f), C(226, 220, 204), PartRole.Head, new(20, 0, 0)));
        return parts.ToArray();
    }

    private static ModelPart[] Elephant()
    {
        var skin = C(150, 146, 150);
        var parts = Quadruped(new Plan(3f, 2.3f, 3.6f, 1.4f, 0.6f, 1.3f, 0.15f), skin, C(132, 128, 132), skin, out var head);
        foreach (var side in new[] { 1f, -1f })
        {
            // The turn about y changes sign with the side, so the ears flare symmetrically.
            parts.Add(new(PrimitiveShape.Box, new(0.12f, 1.2f, 0.9f), head + new Vector3(0.75f * side, 0f, -0.3f), C(170, 150, 156), PartRole.Head, new(0, 25 * side, 0)));
            parts.Add(new(PrimitiveShape.Cylinder, new(0.12f, 0.8f, 0.12f), head + new Vector3(0.3f * side, -0.45f, 0.55f), C(240, 236, 220), PartRole.Head, new(60, 0, 0)));
        }
        // Being a Head part, the trunk swings down with the head when the animal eats or drinks.
        parts.Add(new(PrimitiveShape.Cylinder, new(0.26f, 1.6f, 0.26f), head + new Vector3(0, -0.75f, 0.7f), skin, PartRole.Head, new(12, 0, 0)));
        return parts.ToArray();
    }

    private static ModelPart[] Zebra()
    {
        var white = C(236, 234, 226);
        var black = C(30, 30, 32);
        var parts = Quadruped(new Plan(1.4f, 0.85f, 2.1f, 1.0f, 0.2f, 0.6f, 0.75f), white, white, white, out var head);
        var torso = parts[0];
        // Each stripe is a slab through the whole torso, 1.04 girths wide so it stands out at the
        // flanks; the lift of 0.04 brings its top level with the back. They sit at z -0.75, -0.33,
        // 0.09 and 0.51.
        for (var i = 0; i < 4; i++)
            parts.Add(new(PrimitiveShape.Box, new(torso.Size.X * 1.04f, torso.Size.X * 0.92f, 0.13f), torso.Position + new Vector3(0, torso.Size.X * 0.04f, -0.75f + i * 0.42f), black));
        // At z 0.76 the mane lies behind the neck capsule's 0.965, so it is the part the head
        // bends about.
        parts.Add(new(PrimitiveShape.Box, new(0.12f, 0.3f, 0.6f), head + new Vector3(0, 0.1f, -0.5f), black, PartRole.Head, new(-40, 0, 0)));
        return parts.ToArray();
    }

    /// <summary>
    /// Two legs half a turn apart give an alternating walk. The neck cylinder is the rearmost Head
    /// part, so the head nods about its middle.
    /// </summary>
    private static ModelPart[] Ostrich() =>
    [
        new(PrimitiveShape.Sphere, new(1.1f), new(0, 1.5f, 0), C(36, 32, 30)),
        new(PrimitiveShape.Sphere, new(0.55f), new(0, 1.55f, -0.55f), C(236, 232, 224)),
        new(PrimitiveShape.Cylinder, new(0.09f, 1.3f, 0.09f), new(0.18f, 0.65f, 0), C(214, 160, 140), PartRole.Leg, Phase: 0f),
        new(PrimitiveShape.Cylinder, new(0.09f, 1.3f, 0.09f), new(-0.18f, 0.65f, 0), C(214, 160, 140), PartRole.Leg, Phase: MathF.PI),
        new(PrimitiveShape.Cylinder, new(0.12f, 1.1f, 0.12f), new(0, 2.35f, 0.4f), C(214, 160, 140), PartRole.Head, new(15, 0, 0)),
        new(PrimitiveShape.Sphere, new(0.26f), new(0, 2.95f, 0.55f), C(214, 160, 140), PartRole.Head),
        new(PrimitiveShape.Box, new(0.1f, 0.08f, 0.22f), new(0, 2.93f, 0.72f), C(230, 190, 110), PartRole.Head),
    ];

    private static ModelPart[] Crocodile()
    {
        var skin = C(96, 128, 62);
        var belly = C(176, 170, 112);
        // The box legs follow Quadruped's diagonal phases.
        return
        [
            new(PrimitiveShape.Box, new(0.95f, 0.45f, 2.2f), new(0, 0.42f, 0), skin),
            new(PrimitiveShape.Box, new(0.8f, 0.12f, 2f), new(0, 0.2f, 0), belly),
            new(PrimitiveShape.Box, new(0.6f, 0.32f, 1.2f), new(0, 0.42f, 1.65f), skin, PartRole.Head),
            new(PrimitiveShape.Box, new(0.5f, 0.14f, 1f), new(0, 0.24f, 1.75f), belly, PartRole.Head),
            new(PrimitiveShape.Sphere, new(0.18f), new(0.2f, 0.62f, 1.25f), C(220, 200, 80), PartRole.Head),
            new(PrimitiveShape.Sphere, new(0.18f), new(-0.2f, 0.62f, 1.25f), C(220, 200, 80), PartRole.Head),
            new(PrimitiveShape.Box, new(0.6f, 0.32f, 1.3f), new(0, 0.38f, -1.7f), skin, PartRole.Tail),
            new(PrimitiveShape.Box, new(0.3f, 0.22f, 1.1f), new(0, 0.33f, -2.85f), skin, PartRole.Tail),
            new(PrimitiveShape.Box, new(0.22f, 0.42f, 0.22f), new(0.55f, 0.21f, 0.7f), skin, PartRole.Leg, Phase: 0f),
            new(PrimitiveShape.Box, new(0.22f, 0.42f, 0.22f), new(-0.55f, 0.21f, 0.7f), skin, PartRole.Leg, Phase: MathF.PI),
            new(PrimitiveShape.Box, new(0.22f, 0.42f, 0.22f), new(0.55f, 0.21f, -0.7f), skin, PartRole.Leg, Phase: MathF.PI),
            new(PrimitiveShape.Box, new(0.22f, 0.42f, 0.22f), new(-0.55f, 0.21f, -0.7f), skin, PartRole.Leg, Phase: 0f),
        ];
    }

    /// <summary>A dark bird with a white ruff, a bare pink head with a hooked beak and broad wings held out.</summary>
    private static ModelPart[] Vulture()
    {
        var feathers = C(62, 48, 40);
        var skin = C(222, 150, 140);
        // The wings' inner edges are at 1.02 - 0.75 = 0.27, inside the body. ModelPoser works out
        // that hinge from position and width, so change the two together. The legs have no role
        // and stay still.
        return
        [
            new(PrimitiveShape.Capsule, new(0.6f, 1.1f, 0.6f), new(0, 0.75f, 0), feathers, Euler: new(75, 0, 0)),
            new(PrimitiveShape.Sphere, new(0.5f, 0.3f, 0.45f), new(0, 1.0f, 0.35f), C(236, 230, 220)),
            new(PrimitiveShape.Cylinder, new(0.12f, 0.4f, 0.12f), new(0, 1.2f, 0.45f), skin, PartRole.Head, new(20, 0, 0)),
            new(PrimitiveShape.Sphere, new(0.28f), new(0, 1.42f, 0.55f), skin, PartRole.Head),
            new(PrimitiveShape.Box, new(0.1f, 0.12f, 0.22f), new(0, 1.38f, 0.74f), C(230, 210, 150), PartRole.Head, new(25, 0, 0)),
            new(PrimitiveShape.Box, new(1.5f, 0.07f, 0.62f), new(1.02f, 0.95f, -0.05f), feathers, PartRole.Wing),
            new(PrimitiveShape.Box, new(1.5f, 0.07f, 0.62f), new(-1.02f, 0.95f, -0.05f), feathers, PartRole.Wing),
            new(PrimitiveShape.Box, new(0.45f, 0.06f, 0.5f), new(0, 0.6f, -0.7f), C(40, 32, 28), PartRole.Tail),
            new(PrimitiveShape.Cylinder, new(0.07f, 0.45f, 0.07f), new(0.15f, 0.22f, 0.05f), C(150, 140, 130)),
            new(PrimitiveShape.Cylinder, new(0.07f, 0.45f, 0.07f), new(-0.15f, 0.22f, 0.05f), C(150, 140, 130)),
        ];
    }

    /// <summary>
    /// A body 0.3 thick centred at y 0.15 rests on y 0; the fin overlaps its end by 0.025.
    /// </summary>
    private static ModelPart[] Fish() =>
    [
        new(PrimitiveShape.Capsule, new(0.3f, 0.9f, 0.3f), new(0, 0.15f, 0), C(150, 170, 190), Euler: new(90, 0, 0)),
        new(PrimitiveShape.Box, new(0.04f, 0.3f, 0.25f), new(0, 0.15f, -0.55f), C(120, 140, 170), PartRole.Tail),
    ];

    /// <summary>A carried or dropped piece of meat on its bone; the renderer's colour tells the meat type.</summary>
    private static ModelPart[] Meat() =>
    [
        new(PrimitiveShape.Sphere, new(1.4f, 0.9f, 1.15f), new(0, 0.48f, 0), C(255, 255, 255)),
        new(PrimitiveShape.Sphere, new(1f, 0.55f, 0.75f), new(0.15f, 0.8f, -0.05f), C(235, 205, 200)),
        new(PrimitiveShape.Cylinder, new(0.2f, 1.2f, 0.2f), new(0, 0.48f, 0.9f), C(255, 250, 240), Euler: new(90, 0, 0)),
        new(PrimitiveShape.Sphere, new(0.36f), new(0.09f, 0.48f, 1.5f), C(255, 250, 240)),
        new(PrimitiveShape.Sphere, new(0.36f), new(-0.09f, 0.48f, 1.5f), C(255, 250, 240)),
    ];

    /// <summary>
    /// Always opaque, so transparency has to come from the tint. Arguments must be 0 to 255, as the
    /// casts do not clamp.
    /// </summary>
    private static Color C(int r, int g, int b) => new((byte)r, (byte)g, (byte)b, (byte)255);
}
