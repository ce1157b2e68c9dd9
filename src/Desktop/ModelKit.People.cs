using Fernmoor.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Fernmoor.Desktop;

/// <summary>The hostile people: one standing body of legs, torso, arms and head, each kind with its own dress.</summary>
internal static partial class ModelKit
{
    private static readonly Color Skin = C(150, 100, 70);

    /// <summary>A person about 1.8 tall facing +z; <paramref name="scale"/> makes the boss larger.</summary>
    private static List<ModelPart> Human(Color cloth, Color legs, float scale = 1f)
    {
        float S(float v) => v * scale;
        return
        [
            new(PrimitiveShape.Cylinder, new(S(0.18f), S(0.85f), S(0.18f)), new(S(0.14f), S(0.43f), 0), legs, PartRole.Leg, Phase: 0f),
            new(PrimitiveShape.Cylinder, new(S(0.18f), S(0.85f), S(0.18f)), new(S(-0.14f), S(0.43f), 0), legs, PartRole.Leg, Phase: MathF.PI),
            new(PrimitiveShape.Box, new(S(0.5f), S(0.6f), S(0.3f)), new(0, S(1.15f), 0), cloth),
            new(PrimitiveShape.Box, new(S(0.54f), S(0.22f), S(0.34f)), new(0, S(0.86f), 0), legs),
            new(PrimitiveShape.Cylinder, new(S(0.13f), S(0.62f), S(0.13f)), new(S(0.33f), S(1.12f), S(0.05f)), Skin, Euler: new(-15, 0, 8)),
            new(PrimitiveShape.Cylinder, new(S(0.13f), S(0.62f), S(0.13f)), new(S(-0.33f), S(1.12f), S(0.05f)), Skin, Euler: new(-15, 0, -8)),
            new(PrimitiveShape.Sphere, new(S(0.34f)), new(0, S(1.62f), 0), Skin, PartRole.Head),
        ];
    }

    /// <summary>Bare chest with a red band, a crest of feathers.</summary>
    private static ModelPart[] Tribesman()
    {
        var parts = Human(C(150, 100, 70), C(120, 80, 40));
        parts.Add(new(PrimitiveShape.Box, new(0.52f, 0.1f, 0.32f), new(0, 1.25f, 0), C(190, 50, 40)));
        parts.Add(new(PrimitiveShape.Box, new(0.08f, 0.35f, 0.3f), new(0, 1.9f, -0.05f), C(210, 60, 40), PartRole.Head));
        parts.Add(new(PrimitiveShape.Box, new(0.06f, 0.28f, 0.2f), new(0, 1.87f, -0.25f), C(240, 200, 60), PartRole.Head, new(-30, 0, 0)));
        return parts.ToArray();
    }

    /// <summary>A dyed tunic and a straw hat.</summary>
    private static ModelPart[] Villager()
    {
        var parts = Human(C(70, 110, 150), C(90, 70, 50));
        parts.Add(new(PrimitiveShape.Cylinder, new(0.62f, 0.05f, 0.62f), new(0, 1.8f, 0), C(214, 186, 110), PartRole.Head));
        parts.Add(new(PrimitiveShape.Cylinder, new(0.3f, 0.16f, 0.3f), new(0, 1.88f, 0), C(214, 186, 110), PartRole.Head));
        return parts.ToArray();
    }

    /// <summary>Larger, in a dark robe with a gold collar and a tall crown of feathers.</summary>
    private static ModelPart[] VillageBoss()
    {
        const float scale = 1.25f;
        var parts = Human(C(90, 40, 60), C(60, 40, 40), scale);
        parts.Add(new(PrimitiveShape.Cylinder, new(0.6f * scale, 0.08f, 0.42f * scale), new(0, 1.42f * scale, 0), C(230, 180, 60)));
        for (var i = -2; i <= 2; i++)
            parts.Add(new(PrimitiveShape.Box, new(0.07f, 0.55f, 0.05f), new(i * 0.1f, 2.2f, -0.05f), i % 2 == 0 ? C(230, 60, 40) : C(250, 220, 80),
                PartRole.Head, new(0, 0, -i * 12f)));
        return parts.ToArray();
    }

    /// <summary>A fisherman's sash and a headband.</summary>
    private static ModelPart[] Spearman()
    {
        var parts = Human(C(150, 100, 70), C(70, 90, 60));
        parts.Add(new(PrimitiveShape.Box, new(0.12f, 0.62f, 0.33f), new(0.05f, 1.15f, 0), C(60, 120, 110), Euler: new(0, 0, 35)));
        parts.Add(new(PrimitiveShape.Cylinder, new(0.37f, 0.08f, 0.37f), new(0, 1.7f, 0), C(60, 120, 110), PartRole.Head));
        return parts.ToArray();
    }

    /// <summary>Logs lashed side by side under two cross bars, about 3 by 5.</summary>
    private static ModelPart[] Raft()
    {
        var parts = new List<ModelPart>();
        for (var i = 0; i < 5; i++)
            parts.Add(new(PrimitiveShape.Cylinder, new(0.58f, 4.9f, 0.58f), new((i - 2) * 0.6f, 0.22f, 0), i % 2 == 0 ? C(136, 100, 60) : C(120, 88, 52), Euler: new(90, 0, 0)));
        foreach (var z in new[] { 1.7f, -1.7f })
            parts.Add(new(PrimitiveShape.Box, new(3.1f, 0.12f, 0.22f), new(0, 0.52f, z), C(84, 60, 38)));
        return parts.ToArray();
    }
}
