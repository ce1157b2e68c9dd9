/*
 * Turns scattered items and landmark anchors into primitive shapes through a SceneryKit, and tells
 * how high, wide and solid those things are. CrownOf and StemOf hold the scattered kinds' sizes at
 * scale 1; Scatter draws from them and the measuring methods read them, so a changed number moves
 * both the picture and the obstacle. Landmark and LandmarkFootprints are tied in the same way
 * through GroveTree, VillageHut, HouseWalls and the trunk and hut constants. The class keeps no
 * state of its own: new objects go under the kit's root and share its materials.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>The shapes of scattered scenery and of the landmarks that mark the world's places.</summary>
internal static class SceneryLooks
{
    /// <summary>A rock is drawn this much wider along its x axis, and <see cref="RockSquash"/> as high, as its scale.</summary>
    private const float RockStretch = 1.3f;
    /// <summary>
    /// Scatter puts this on the object's transform, where it lowers the sphere's middle as well as
    /// its body, so Top multiplies the whole height by it.
    /// </summary>
    private const float RockSquash = 0.7f;

    /// <summary>An item's crown (or a bush's, a rock's whole body) at scale 1: its width, height and middle's height.</summary>
    private readonly record struct Crown(float Width, float Height, float Middle)
    {
        /// <summary>
        /// One width serves both x and z, so a crown is round from above and half of it is a
        /// radius; only the rock is stretched afterwards.
        /// </summary>
        public Vector3 Size => new(Width, Height, Width);
        public Vector3 At => new(0f, Middle, 0f);
    }

    /// <summary>A tree's trunk at scale 1: its width and height.</summary>
    private readonly record struct Stem(float Width, float Height);

    // A pine's crown starts high enough for the tallest animal to walk under the smallest pine.
    private static Crown CrownOf(ScatterKind kind) => kind switch
    {
        //                                 width  height  middle
        ScatterKind.Acacia => new(          6.5f,  0.9f,   4.6f),
        ScatterKind.Pine => new(            3.4f,  6.4f,   6.4f),
        ScatterKind.Broadleaf => new(       5f,    5f,     5.4f),
        ScatterKind.Palm => new(            4.2f,  0.5f,   6.6f),
        ScatterKind.Bush => new(            1.9f,  1.9f,   0.55f),
        ScatterKind.Rock => new(            2f,    2f,     0.2f),
        _ => new(                           1f,    2.2f,   1.1f),
    };

    /// <summary>
    /// Null marks a kind that is not a tree. CrownBottom, PostRadius and Scatter branch on it, so a
    /// row for bushes here would also give them a drawn trunk, a raised underside and an obstacle.
    /// Each trunk is taller than its crown's underside, so no gap shows: a pine's 3.8 ends 0.6
    /// inside a crown that starts at 3.2.
    /// </summary>
    private static Stem? StemOf(ScatterKind kind) => kind switch
    {
        //                                 width  height
        ScatterKind.Acacia => new(          0.45f, 4.2f),
        ScatterKind.Pine => new(            0.5f,  3.8f),
        ScatterKind.Broadleaf => new(       0.6f,  4f),
        ScatterKind.Palm => new(            0.35f, 6.5f),
        _ => null,
    };

    /// <summary>A rock at least this high at its scale stops a walker; a smaller one is stepped over.</summary>
    public const float BlockingRockHeight = 0.8f;

    /// <summary>The height of the underside of an item's crown at scale 1 (a tree's; the ground for anything else).</summary>
    public static float CrownBottom(ScatterKind kind)
    {
        if (StemOf(kind) is null) return 0f;
        var c = CrownOf(kind);
        // Half the height below the middle: a pine gives 6.4 - 3.2 = 3.2, a broadleaf 5.4 - 2.5 =
        // 2.9.
        return c.Middle - c.Height * 0.5f;
    }

    /// <summary>
    /// The round obstacle an item puts in the walkers' way, as radius on the ground: a tree's trunk, a rock as big
    /// as an animal; none for bushes, reeds and small stones.
    /// </summary>
    public static float PostRadius(ScatterItem item)
    {
        // The crown does not count, however low the scale brings it: a broadleaf at scale 1.2
        // gives 0.6 * 0.5 * 1.2 = 0.36.
        if (StemOf(item.Kind) is { } stem) return stem.Width * 0.5f * item.Scale;
        // A rock's top is (0.2 + 1) * 0.7 = 0.84 at scale 1, so rocks block from a scale of about
        // 0.95 (0.8 / 0.84). A result of 0 means no obstacle. A rock of scale 1 gets 1.15, the
        // mean of its half widths 1.3 and 1.
        if (item.Kind != ScatterKind.Rock || Top(ScatterKind.Rock) * item.Scale < BlockingRockHeight) return 0f;
        // Between its long and its short half width.
        return CrownOf(ScatterKind.Rock).Width * 0.5f * (1f + RockStretch) * 0.5f * item.Scale;
    }

    /// <summary>The solid things a landmark stands in the walkers' way, as ground plans: its trunks, huts and houses.</summary>
    public static IEnumerable<NavFootprint> LandmarkFootprints(WorldAnchor a, LandmarkKind kind)
    {
        // The same yaw that Landmark gives its object, so the plans lie under the drawn shapes.
        var turn = MathX.Euler(0f, a.Yaw, 0f);
        // Takes a point from the landmark's own frame to the map: turned, moved to the anchor,
        // then stripped of its height, so the result's Y holds the world's Z.
        Vector2 At(Vector3 local)
        {
            var p = a.Position + Vector3.Transform(local, turn);
            return new Vector2(p.X, p.Z);
        }

        // Kinds without a case, such as the den, the arch and the fence, yield nothing. This is an
        // iterator, so the work is done while the caller enumerates, and again on each new
        // enumeration.
        switch (kind)
        {
            case LandmarkKind.Grove:
                for (var i = 0; i < GroveTrees; i++) yield return NavFootprint.Round(At(GroveTree(i, a.Size)), GroveTrunk * 0.5f);
                break;
            case LandmarkKind.DeadTree:
                yield return NavFootprint.Round(At(Vector3.Zero), DeadTrunk * 0.5f);
                break;
            case LandmarkKind.Hut:
                // The walls' circle only; the wider roof that Hut draws is left out.
                yield return NavFootprint.Round(At(Vector3.Zero), a.Size.X * 0.5f);
                break;
            case LandmarkKind.Huts:
                for (var i = 0; i < VillageHuts; i++) yield return NavFootprint.Round(At(VillageHut(i, a.Size)), VillageHutSize * 0.5f);
                break;
            case LandmarkKind.House:
                // The box needs the direction of its x side on the map, or a turned house would
                // keep an unturned plan. The walls are halved because they are measured from the
                // middle.
                var axis = Vector3.Transform(Vector3.UnitX, turn);
                yield return NavFootprint.Box(At(Vector3.Zero), HouseWalls(a.Size) * 0.5f, new Vector2(axis.X, axis.Z));
                break;
        }
    }

    /// <summary>
    /// Has to agree with the 60 degree step in VillageHut: another count would leave a gap in the
    /// ring or put huts on top of each other.
    /// </summary>
    private const int VillageHuts = 6;
    private const float VillageHutSize = 6f;

    private static Vector3 VillageHut(int i, Vector3 size)
    {
        // Hut 0 stands on the local x axis, at 10.2 from the middle for a width of 30. Unequal
        // width and depth make the ring an ellipse.
        var t = i * MathF.PI / 3f;
        return new Vector3(MathF.Cos(t) * size.X * 0.34f, 0, MathF.Sin(t) * size.Z * 0.34f);
    }

    /// <summary>A house's walls on the ground: its anchor's width, and seven tenths of its depth.</summary>
    private static Vector2 HouseWalls(Vector3 size) => new(size.X, size.Z * 0.7f);

    /// <summary>
    /// Goes with the 72 degree step in GroveTree (5 * 72 = 360), so change the two together.
    /// </summary>
    private const int GroveTrees = 5;
    private const float GroveTrunk = 0.9f;
    private const float DeadTrunk = 0.7f;

    private static Vector3 GroveTree(int i, Vector3 size)
    {
        var t = i * MathF.PI * 0.4f;
        return new Vector3(MathF.Cos(t) * size.X * GroveRing, 0, MathF.Sin(t) * size.Z * GroveRing);
    }

    /// <summary>How far an item reaches out from where it stands at scale 1: a tree's crown, not its trunk.</summary>
    public static float Reach(ScatterKind kind) => CrownOf(kind).Width * 0.5f * (kind == ScatterKind.Rock ? RockStretch : 1f);

    /// <summary>The height of an item's top at scale 1.</summary>
    public static float Top(ScatterKind kind)
    {
        var c = CrownOf(kind);
        // Reeds use the fallback row of CrownOf and give 1.1 + 1.1 = 2.2, somewhat above the 1.9
        // that their tallest stalk reaches.
        return (c.Middle + c.Height * 0.5f) * (kind == ScatterKind.Rock ? RockSquash : 1f);
    }

    /// <summary>A grove's trees stand on a ring this share of its size out from its middle.</summary>
    private const float GroveRing = 0.45f;

    /// <summary>
    /// The diameter of the drawn crown, halved in GroveReach for the overhang: an anchor of 20 by
    /// 12 reaches 20 * 0.45 + 3.25 = 12.25.
    /// </summary>
    private const float GroveCrown = 6.5f;

    /// <summary>How far out from its middle a grove of <paramref name="size"/> has crowns overhead.</summary>
    public static float GroveReach(Vector3 size) => MathF.Max(size.X, size.Z) * GroveRing + GroveCrown * 0.5f;

    /// <summary>
    /// Hangs shapes of scale-1 size on one object whose transform applies the item's scale, so the
    /// sizes here must not be multiplied by it again.
    /// </summary>
    public static void Scatter(SceneryKit kit, ScatterItem item, WorldBiome biome)
    {
        var go = kit.Object(item.Kind.ToString(), item.Position, item.Yaw, new Vector3(item.Scale));
        var crown = CrownOf(item.Kind);
        if (StemOf(item.Kind) is { } stem) Trunk(kit, go, stem.Width, stem.Height);
        // The biome changes colours only, for the broadleaf and the rock, which is why the
        // measuring methods do not ask for it.
        switch (item.Kind)
        {
            case ScatterKind.Acacia:
                kit.Shape(go, PrimitiveShape.Cylinder, crown.Size, crown.At, SceneryKit.AcaciaLeaf);
                break;
            case ScatterKind.Pine:
                kit.Shape(go, PrimitiveShape.Capsule, crown.Size, crown.At, SceneryKit.PineLeaf);
                break;
            case ScatterKind.Broadleaf:
                kit.Shape(go, PrimitiveShape.Sphere, crown.Size, crown.At, biome == WorldBiome.Forest ? SceneryKit.PineLeaf : SceneryKit.BroadLeaf);
                break;
            case ScatterKind.Palm:
                kit.Shape(go, PrimitiveShape.Cylinder, crown.Size, crown.At, SceneryKit.PalmLeaf);
                break;
            case ScatterKind.Bush:
                kit.Shape(go, PrimitiveShape.Sphere, crown.Size, crown.At, SceneryKit.BushLeaf);
                break;
            case ScatterKind.Rock:
                // Replaces the even scale set above. PostRadius, Reach and Top count on these same
                // factors. At scale 2 the sphere is 5.2 wide, 2.8 high and 4 deep.
                go.Transform.LocalScale = new Vector3(item.Scale * RockStretch, item.Scale * RockSquash, item.Scale);
                kit.Shape(go, PrimitiveShape.Sphere, crown.Size, crown.At, biome == WorldBiome.Savanna ? SceneryKit.Sandstone : SceneryKit.Stone);
                break;
            case ScatterKind.Reed:
                // Stalks 1.6, 1.9 and 2.2 high share the middle height 0.8, so the taller ones
                // also go 0.15 and 0.3 into the ground.
                for (var i = 0; i < 3; i++)
                    kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(0.12f, 1.6f + i * 0.3f, 0.12f), new Vector3(i * 0.3f - 0.3f, 0.8f, (i % 2) * 0.3f), SceneryKit.ReedGreen);
                break;
        }
    }

    /// <summary>
    /// The object carries the anchor's position and yaw, so offsets below are local and y = 0 is
    /// the anchor's height. Child replaces Shape where a part needs its own tilt or squash, since
    /// renderers on one object share its transform. The two water levels are world heights, used by
    /// the waterfall and the dock, which subtract the anchor's height.
    /// </summary>
    public static void Landmark(SceneryKit kit, WorldAnchor a, LandmarkKind kind, WorldBiome biome, float waterBelow, float waterAbove)
    {
        var go = kit.Object(a.Name + "." + kind, a.Position, a.Yaw);
        var s = a.Size;
        switch (kind)
        {
            case LandmarkKind.Den:
                var rock = biome == WorldBiome.Savanna ? SceneryKit.Sandstone : SceneryKit.Stone;
                // Centred at ground level, so only the upper half shows: a width of 10 gives a
                // mound 2.5 high.
                kit.Child(go, "Mound", PrimitiveShape.Sphere, new Vector3(s.X), new Vector3(0, 0, -1), rock, scale: new Vector3(1f, 0.5f, 0.9f));
                kit.Child(go, "Top", PrimitiveShape.Sphere, new Vector3(s.X * 0.5f), new Vector3(-2, 3.4f, -3), SceneryKit.DarkStone, scale: new Vector3(1.2f, 0.6f, 1f));
                // The den opens towards local +z, so the anchor's yaw decides where its mouth
                // faces.
                kit.Child(go, "Mouth", PrimitiveShape.Sphere, new Vector3(4.5f), new Vector3(0, 0.6f, s.Z * 0.38f), SceneryKit.Shadow, scale: new Vector3(1.2f, 0.7f, 0.6f));
                break;
            case LandmarkKind.Pad:
                // The anchor's footprint is the flat ground round the pad; the stone is as wide as the pad pays.
                var pad = PlacesPart.PadWidth;
                kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(pad, 0.3f, pad), new Vector3(0, 0.1f, 0), SceneryKit.Stone);
                // Its top is at 0.29 against the lower disc's 0.25, which keeps the two faces from
                // lying in one plane.
                kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(pad * 0.78f, 0.34f, pad * 0.78f), new Vector3(0, 0.12f, 0), SceneryKit.Sandstone);
                kit.Shape(go, PrimitiveShape.Box, new Vector3(0.7f, 2.4f, 0.7f), new Vector3(0, 1.2f, -pad * 0.5f), SceneryKit.DarkStone);
                break;
            case LandmarkKind.Shrine:
                kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(s.X, 1f, s.Z), new Vector3(0, 0.5f, 0), SceneryKit.Stone);
                kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(s.X * 0.7f, 1f, s.Z * 0.7f), new Vector3(0, 1.5f, 0), SceneryKit.Sandstone);
                for (var i = 0; i < 4; i++)
                {
                    // Starts at 45 degrees to put the four pillars on the diagonals. They stand on
                    // the lower step, from 1 to 7 high, outside the narrower upper one.
                    var t = i * MathF.PI / 2f + MathF.PI / 4f;
                    kit.Shape(go, PrimitiveShape.Box, new Vector3(1f, 6f, 1f), new Vector3(MathF.Cos(t) * s.X * 0.42f, 4f, MathF.Sin(t) * s.Z * 0.42f), SceneryKit.Stone);
                }
                kit.Shape(go, PrimitiveShape.Sphere, new Vector3(2.2f), new Vector3(0, 3f, 0), SceneryKit.DarkStone);
                break;
            case LandmarkKind.Hut:
                Hut(kit, go, Vector3.Zero, s.X);
                break;
            case LandmarkKind.House:
                var walls = HouseWalls(s);
                kit.Shape(go, PrimitiveShape.Box, new Vector3(walls.X, 4.5f, walls.Y), new Vector3(0, 2.25f, 0), SceneryKit.Wood);
                // The two halves tilt opposite ways to meet in a ridge, so change their angles
                // together. Each covers about 0.41 of the depth, from just past the ridge to
                // 0.375, a little beyond the walls at 0.35.
                kit.Child(go, "RoofA", PrimitiveShape.Box, new Vector3(s.X + 1f, 0.5f, s.Z * 0.5f), new Vector3(0, 5.6f, -s.Z * 0.17f), SceneryKit.Thatch, new Vector3(-35, 0, 0));
                kit.Child(go, "RoofB", PrimitiveShape.Box, new Vector3(s.X + 1f, 0.5f, s.Z * 0.5f), new Vector3(0, 5.6f, s.Z * 0.17f), SceneryKit.Thatch, new Vector3(35, 0, 0));
                // The walls' face is at 0.35 of the depth; 0.36 brings the dark door out in front
                // of it instead of burying it.
                kit.Shape(go, PrimitiveShape.Box, new Vector3(2.2f, 3f, 0.2f), new Vector3(0, 1.5f, s.Z * 0.36f), SceneryKit.Shadow);
                break;
            case LandmarkKind.Huts:
                for (var i = 0; i < VillageHuts; i++) Hut(kit, go, VillageHut(i, s), VillageHutSize);
                kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(3f, 0.4f, 3f), new Vector3(0, 0.2f, 0), SceneryKit.DarkStone);
                break;
            case LandmarkKind.Arch:
                kit.Shape(go, PrimitiveShape.Box, new Vector3(1.6f, 7f, 1.6f), new Vector3(-s.X * 0.5f, 3.5f, 0), SceneryKit.DarkStone);
                kit.Shape(go, PrimitiveShape.Box, new Vector3(1.6f, 7f, 1.6f), new Vector3(s.X * 0.5f, 3.5f, 0), SceneryKit.DarkStone);
                kit.Shape(go, PrimitiveShape.Box, new Vector3(s.X + 3f, 1.4f, 2f), new Vector3(0, 7.4f, 0), SceneryKit.Stone);
                // Fills the gap between the posts exactly: their middles are s.X apart and each
                // takes 0.8 of it, so a width of 8 leaves 6.4.
                kit.Shape(go, PrimitiveShape.Box, new Vector3(s.X - 1.6f, 6.2f, 0.3f), new Vector3(0, 3.3f, 0), SceneryKit.PortalGlow);
                break;
            case LandmarkKind.Fence:
                Fence(kit, go, s);
                break;
            case LandmarkKind.DeadTree:
                kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(DeadTrunk, 7f, DeadTrunk), new Vector3(0, 3.5f, 0), SceneryKit.DarkStone);
                // Branches sit at 5, 5.8 and 6.6, each turned 120 degrees further. They are
                // centred on the trunk, so each sticks out on both sides.
                for (var i = 0; i < 3; i++)
                    kit.Child(go, "Branch" + i, PrimitiveShape.Cylinder, new Vector3(0.3f, 3.2f, 0.3f), new Vector3(0, 5f + i * 0.8f, 0), SceneryKit.DarkStone, new Vector3(0, i * 120f, 50f));
                kit.Shape(go, PrimitiveShape.Sphere, new Vector3(2.4f), new Vector3(1.6f, 0.3f, 0.8f), SceneryKit.Stone);
                break;
            case LandmarkKind.Grove:
                for (var i = 0; i < GroveTrees; i++)
                {
                    // The same spots as the footprints. The crowns hang from 4.25 to 10.75 and
                    // hide the top 1.75 of the trunks.
                    var at = GroveTree(i, s);
                    Trunk(kit, go, GroveTrunk, 6f, at);
                    kit.Shape(go, PrimitiveShape.Sphere, new Vector3(GroveCrown), at + new Vector3(0, 7.5f, 0), SceneryKit.BroadLeaf);
                }
                break;
            case LandmarkKind.Boulders:
                // Sizes follow the anchor's width but the offsets are fixed, so the boulders
                // overlap more as the anchor grows.
                kit.Child(go, "B0", PrimitiveShape.Sphere, new Vector3(s.X * 0.6f), new Vector3(-1, 0.5f, 0), SceneryKit.Stone, scale: new Vector3(1f, 0.8f, 1f));
                kit.Child(go, "B1", PrimitiveShape.Sphere, new Vector3(s.X * 0.4f), new Vector3(2, 0.4f, 1.5f), SceneryKit.DarkStone);
                kit.Child(go, "B2", PrimitiveShape.Sphere, new Vector3(s.X * 0.35f), new Vector3(1, 0.2f, -2), SceneryKit.Sandstone);
                break;
            case LandmarkKind.Waterfall:
                // A sheet of falling water from the upper pool's level down to the lake's, with spray at its foot.
                var drop = MathF.Max(1f, waterAbove - waterBelow);
                // Brings the sheet's middle into the anchor's frame: levels 12 and 4 with the
                // anchor at 5 give a drop of 8 and a middle of 3. The drop is held to at least 1,
                // so equal or swapped levels still give a sheet.
                var mid = (waterAbove + waterBelow) * 0.5f - a.Position.Y;
                kit.Child(go, "Sheet", PrimitiveShape.Box, new Vector3(s.X, drop, s.Z), new Vector3(0, mid, 0), SceneryKit.WaterfallWhite, new Vector3(-20, 0, 0));
                kit.Shape(go, PrimitiveShape.Sphere, new Vector3(s.X * 0.9f), new Vector3(0, waterBelow - a.Position.Y, -s.Z * 0.4f), SceneryKit.WaterfallWhite);
                break;
            case LandmarkKind.Dock:
                // The deck runs from the anchor out to half its width along local +x, 0.5 above
                // the water whatever the anchor's height.
                kit.Shape(go, PrimitiveShape.Box, new Vector3(s.X * 0.5f, 0.4f, s.Z * 0.6f), new Vector3(s.X * 0.25f, waterBelow - a.Position.Y + 0.5f, 0), SceneryKit.Wood);
                // The lowest bit of i picks the near or far end and i < 2 the side, which gives
                // the four corners just inside the deck's edges.
                for (var i = 0; i < 4; i++)
                    kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(0.4f, 3f, 0.4f), new Vector3(s.X * (i % 2 == 0 ? 0.02f : 0.48f), waterBelow - a.Position.Y, s.Z * (i < 2 ? -0.28f : 0.28f)), SceneryKit.Wood);
                break;
            case LandmarkKind.Pillars:
                for (var i = 0; i < 8; i++)
                {
                    // Eight columns 45 degrees apart, with their middles on the edge of the
                    // anchor's footprint, so half of each stands outside it.
                    var t = i * MathF.PI / 4f;
                    var at = new Vector3(MathF.Cos(t) * s.X * 0.5f, 0, MathF.Sin(t) * s.Z * 0.5f);
                    kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(2.2f, 12f, 2.2f), at + new Vector3(0, 6f, 0), SceneryKit.Stone);
                    kit.Shape(go, PrimitiveShape.Box, new Vector3(3f, 0.8f, 3f), at + new Vector3(0, 12.2f, 0), SceneryKit.DarkStone);
                }
                break;
            case LandmarkKind.Brazier:
                kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(1.2f, 2.2f, 1.2f), new Vector3(0, 1.1f, 0), SceneryKit.DarkStone);
                kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(1.8f, 0.4f, 1.8f), new Vector3(0, 2.3f, 0), SceneryKit.Stone);
                kit.Shape(go, PrimitiveShape.Sphere, new Vector3(1.1f), new Vector3(0, 2.8f, 0), SceneryKit.Flame);
                break;
            // Draws nothing; the named, empty object made above is still created.
            case LandmarkKind.Cliff:
                break;
        }
    }

    /// <summary>A bark trunk standing on <paramref name="at"/>.</summary>
    private static void Trunk(SceneryKit kit, GameObject go, float width, float height, Vector3 at = default) =>
        kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(width, height, width), at + new Vector3(0, height * 0.5f, 0), SceneryKit.Bark);

    private static void Hut(SceneryKit kit, GameObject go, Vector3 at, float size)
    {
        kit.Shape(go, PrimitiveShape.Cylinder, new Vector3(size, 2.6f, size), at + new Vector3(0, 1.3f, 0), SceneryKit.Wood);
        // Sunk over the walls, which end at 2.6. For a size of 6 the roof is 7.5 wide and peaks at
        // about 4.76.
        kit.Child(go, "Roof", PrimitiveShape.Sphere, new Vector3(size * 1.25f), at + new Vector3(0, 2.7f, 0), SceneryKit.Thatch, scale: new Vector3(1f, 0.55f, 1f));
    }

    private static void Fence(SceneryKit kit, GameObject go, Vector3 s)
    {
        var hx = s.X * 0.5f;
        var hz = s.Z * 0.5f;
        const float step = 8f;
        // The 0.01 keeps rounding from dropping the last post. A width of 24 gives posts at -12,
        // -4, 4 and 12, on the front and back sides at once.
        for (var x = -hx; x <= hx + 0.01f; x += step)
        {
            kit.Shape(go, PrimitiveShape.Box, new Vector3(0.4f, 2f, 0.4f), new Vector3(x, 1f, -hz), SceneryKit.Wood);
            kit.Shape(go, PrimitiveShape.Box, new Vector3(0.4f, 2f, 0.4f), new Vector3(x, 1f, hz), SceneryKit.Wood);
        }
        // Starts one step in and stops short of the end because the loop above has set the corner
        // posts: a depth of 24 adds -4 and 4.
        for (var z = -hz + step; z < hz; z += step)
        {
            kit.Shape(go, PrimitiveShape.Box, new Vector3(0.4f, 2f, 0.4f), new Vector3(-hx, 1f, z), SceneryKit.Wood);
            kit.Shape(go, PrimitiveShape.Box, new Vector3(0.4f, 2f, 0.4f), new Vector3(hx, 1f, z), SceneryKit.Wood);
        }
        // The rails span the full sides, independent of where the posts fall.
        kit.Shape(go, PrimitiveShape.Box, new Vector3(s.X, 0.25f, 0.25f), new Vector3(0, 1.5f, -hz), SceneryKit.Wood);
        kit.Shape(go, PrimitiveShape.Box, new Vector3(s.X, 0.25f, 0.25f), new Vector3(0, 1.5f, hz), SceneryKit.Wood);
        kit.Shape(go, PrimitiveShape.Box, new Vector3(0.25f, 0.25f, s.Z), new Vector3(-hx, 1.5f, 0), SceneryKit.Wood);
        kit.Shape(go, PrimitiveShape.Box, new Vector3(0.25f, 0.25f, s.Z), new Vector3(hx, 1.5f, 0), SceneryKit.Wood);
    }
}
