/*
 * Holds the three world layouts to the rules that play depends on: named anchors exist, stand on
 * suitable ground, lie at fair distances and can be walked to, and scenery leaves pads and animals
 * clear. Each test asks WorldLayouts for a layout, then compares its anchors with the height field
 * and scatter shaped from it. Walking reach comes from a flood fill over the field's samples,
 * where Index turns a world position into the sample number that Reachable marks. The last test
 * instead builds a small layout by hand to see a repeated name refused.
 */
using System.Numerics;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using static Fernmoor.Game.Scenes.AnchorNames;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Tests.Scenes;

public class WorldLayoutTests
{
    /// <summary>The lion runs a few units a second; the first places should be a short run from the den.</summary>
    private const float WalkingPace = 5f;

    /// <summary>
    /// Names demanded of all three worlds alike. Numbered anchors are partly sampled, for example
    /// route points 0 and 3 stand for their whole route, so a gap between the sampled numbers does
    /// not show here.
    /// </summary>
    private static readonly string[] EveryWorld =
    [
        PlayerStart, Den, DenHole, CubBirth, AfterBirth, FeedingWait, Feeding(1), Feeding(2), Feeding(3), MateSleep,
        BreedSpot, ShrineZone, ShrineArc, GuardStation, GuardRevive, AnimalChooser, TribeHouse, TribeSpawn,
        Herd(1), Herd(2), Herd(3), GrazePoint(1, 0), GrazePoint(2, 3), GrazePoint(3, 1),
        HugePrey(1), HugePrey(2), HugePrey(3), RoutePoint(HugePrey(1), 0), RoutePoint(HugePrey(3), 3),
        DangerSpawn(1), DangerSpawn(2), DangerSpawn(3), PreyDangerSpawn(1), PreyDangerSpawn(2),
        VultureZone(1), VultureZone(2), RoutePoint(HunterPatrol(1), 0), RoutePoint(HunterPatrol(2), 3),
    ];

    /// <summary>
    /// Names demanded of one world only, on top of the shared list; a region added to a layout is
    /// covered once its name is put in that animal's row.
    /// </summary>
    public static TheoryData<Animal, string[]> Regions => new()
    {
        { Animal.Lion, [LionWorldLayout.PondWater, LionWorldLayout.Waterhole, LionWorldLayout.SpiderIsland, LionWorldLayout.SpiderNest(1), LionWorldLayout.SpiderKing, LionWorldLayout.SpiderChest,
            LionWorldLayout.QuadBikeLand, RoutePoint(LionWorldLayout.QuadBikeTour, 0), RoutePoint(LionWorldLayout.QuadBikeEscape, 3), LionWorldLayout.QuadBikeGate,
            LionWorldLayout.Village, LionWorldLayout.VillageBoss, LionWorldLayout.MonkeyLand, LionWorldLayout.MonkeyTree(1), LionWorldLayout.Gorilla,
            Portal, AfterPortal, LionWorldLayout.EnemyCrocHome, LionWorldLayout.RivalLion] },
        { Animal.Croc, [CrocWorldLayout.BigLake, CrocWorldLayout.SwampLake, CrocWorldLayout.SnakeIsland, CrocWorldLayout.SnakeNest(2), CrocWorldLayout.SnakeKing, CrocWorldLayout.SnakeChest,
            CrocWorldLayout.Safari, RoutePoint(CrocWorldLayout.SafariTour, 0), RoutePoint(CrocWorldLayout.SafariEscape, 3), CrocWorldLayout.SafariGate,
            CrocWorldLayout.Village, CrocWorldLayout.VillageBoss, CrocWorldLayout.RaftZone, CrocWorldLayout.MonkeyLand, CrocWorldLayout.Gorilla,
            CrocWorldLayout.HippoHome, CrocWorldLayout.Swamp, Portal, AfterPortal] },
        { Animal.Bear, [BearWorldLayout.FishWater(1), BearWorldLayout.FishWater(2), BearWorldLayout.FishWater(3), BearWorldLayout.FishSpawn(1),
            BearWorldLayout.Hive(1), BearWorldLayout.Hive(2), BearWorldLayout.Hive(3), RoutePoint("Bees1", 0), BearWorldLayout.Waterfall,
            BearWorldLayout.WaterfallLake, BearWorldLayout.UpperPool, BearWorldLayout.ForestLake, BearWorldLayout.EastLake] },
    };

    /// <summary>Anchors that are meant to lie on water or on the highland's cliff, not on walkable ground.</summary>
    public static TheoryData<Animal, string[]> OffGround => new()
    {
        { Animal.Lion, [LionWorldLayout.PondWater, LionWorldLayout.Waterhole] },
        { Animal.Croc, [CrocWorldLayout.BigLake, CrocWorldLayout.RaftZone, CrocWorldLayout.HippoHome] },
        { Animal.Bear, [BearWorldLayout.FishWater(1), BearWorldLayout.FishWater(2), BearWorldLayout.FishWater(3), BearWorldLayout.FishSpawn(1),
            BearWorldLayout.FishSpawn(2), BearWorldLayout.FishSpawn(3), BearWorldLayout.WaterfallLake, BearWorldLayout.ForestLake,
            BearWorldLayout.EastLake, BearWorldLayout.UpperPool, BearWorldLayout.Waterfall] },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void EveryRegionHasANamedAnchor(Animal animal, string[] ownRegions)
    {
        var layout = WorldLayouts.Main(animal);
        // Gathers the shared names, the world's own and one per place, and keeps those the layout
        // lacks, so a failure lists every missing name at once.
        var missing = EveryWorld.Concat(ownRegions).Concat(PlaceNames.ByIndex(animal).Select(Place))
            .Where(n => !layout.Anchors.ContainsKey(n)).ToArray();
        Assert.Empty(missing);
    }

    /// <summary>
    /// The comparison is by sequence, so the same places in another order fail as well.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void PlacePadsFollowThePlaceIndex(Animal animal) =>
        Assert.Equal(PlaceNames.ByIndex(animal), WorldLayouts.Main(animal).PlaceOrder);

    [Theory]
    [MemberData(nameof(OffGround))]
    public void AnchorsStandOnWalkableGroundInsideTheMap(Animal animal, string[] offGround)
    {
        var layout = WorldLayouts.Main(animal);
        var field = layout.Ground.Field;
        // Half the rim is taken off the half size, and the map is centred on the origin: a half
        // size of 200 with a rim of 40 lets anchors lie up to 180 from the middle on either axis.
        var playable = layout.Terrain.HalfSize - layout.Terrain.RimWidth * 0.5f;
        var outside = layout.Anchors.Values.Where(a => MathF.Abs(a.Position.X) > playable || MathF.Abs(a.Position.Z) > playable).Select(a => a.Name);
        Assert.Empty(outside);
        var notWalkable = layout.Anchors.Values
            .Where(a => !offGround.Contains(a.Name) && !field.IsWalkable(a.Position.X, a.Position.Z))
            .Select(a => $"{a.Name} at {a.Position}").ToArray();
        Assert.Empty(notWalkable);
        // and the exceptions really are off the ground, so the list stays honest
        Assert.All(offGround, n => Assert.False(field.IsWalkable(layout.Anchor(n).Position.X, layout.Anchor(n).Position.Z), n));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void TheNearestPlacesAreAShortRunFromTheDenAndTheFarRegionsFurther(Animal animal)
    {
        var layout = WorldLayouts.Main(animal);
        var den = Flat(layout.Anchor(Den).Position);
        // Straight-line times, not walked paths. At 5 units a second the nearest place must lie 50
        // to 100 units from the den, and the far regions below more than 175.
        var seconds = layout.PlaceOrder.Select(p => Vector2.Distance(den, Flat(layout.Anchor(Place(p)).Position)) / WalkingPace).ToArray();
        Assert.InRange(seconds.Min(), 10f, 20f);
        Assert.All(seconds, s => Assert.True(s >= 10f, $"a place only {s:0.0} s from the den crowds it"));
        var far = new[] { HugePrey(1), HugePrey(2), HugePrey(3) }.Select(n => Vector2.Distance(den, Flat(layout.Anchor(n).Position)) / WalkingPace);
        Assert.All(far, s => Assert.True(s > 35f, $"a far region only {s:0.0} s away"));
        // the den's own spots sit at the den
        foreach (var near in new[] { DenHole, Feeding(1), Feeding(2), Feeding(3), FeedingWait, MateSleep, PlayerStart })
            Assert.InRange(Vector2.Distance(den, Flat(layout.Anchor(near).Position)), 0f, 30f);
    }

    [Theory]
    [InlineData(Animal.Lion, new[] { LionWorldLayout.SpiderIsland, LionWorldLayout.SpiderKing, "SpiderNest1", "SpiderNest2", LionWorldLayout.SpiderChest })]
    [InlineData(Animal.Bear, new[] { BearWorldLayout.Highland })]
    public void EveryLandAnchorCanBeReachedOnFootFromTheDen(Animal animal, string[] acrossWater)
    {
        var layout = WorldLayouts.Main(animal);
        var field = layout.Ground.Field;
        // The fill starts from the player's start rather than the den; the distance test keeps
        // those two within 30 units of each other.
        var reach = Reachable(field, layout.Anchor(PlayerStart).Position);
        // Anchors on unwalkable ground are passed over, since the fill never enters it and they
        // would all count as cut off.
        var cut = layout.Anchors.Values
            .Where(a => !acrossWater.Contains(a.Name) && field.IsWalkable(a.Position.X, a.Position.Z))
            .Where(a => !reach[Index(field, a.Position)])
            .Select(a => a.Name).ToArray();
        Assert.Empty(cut);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void NoCrownHangsLowEnoughToSwallowAnAnimal(Animal animal)
    {
        // The tallest of all the animals is used in every world, not just the one that lives
        // there.
        var tallest = Enum.GetValues<Animal>().Max(PlayerPart.BodyHeight);
        var trees = WorldLayouts.Main(animal).Ground.Scatter.Where(i => SceneryLooks.CrownBottom(i.Kind) > 0f).ToList();
        // Without this, a world with no crowned trees would pass the height check below on an
        // empty list.
        Assert.NotEmpty(trees);
        // Scale moves the crown with the tree: a crown bottom of 3 at scale 0.8 hangs at 2.4,
        // enough for an animal 1.8 tall with its 0.5 of headroom but not for one of 2. Five
        // offenders at most are reported.
        var low = trees.Where(i => SceneryLooks.CrownBottom(i.Kind) * i.Scale < tallest + 0.5f).Select(i => $"{i.Kind} x{i.Scale:0.00}").Take(5);
        Assert.Empty(low);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void ScenerySpreadsOverTheMapButKeepsOffWaterAndPlaces(Animal animal)
    {
        var layout = WorldLayouts.Main(animal);
        var items = layout.Ground.Scatter;
        Assert.True(items.Count > 300, $"only {items.Count} trees, bushes and rocks");
        // Reeds are the one kind allowed to stand in water.
        Assert.All(items.Where(i => i.Kind != ScatterKind.Reed), i => Assert.False(layout.Ground.Field.IsWater(i.Position.X, i.Position.Z), $"{i.Kind} at {i.Position}"));
        // Not a trunk only: no crown, bush or rock reaches over a pad or the place where the couple meets, nor stands
        // in front of them for the follow camera (which sees a top of height h up to h × its slant farther on).
        var slant = new Vector2(-PlayerPart.CameraOffset.X, -PlayerPart.CameraOffset.Z) / PlayerPart.CameraOffset.Y;
        // Distance from a point to the ground strip an item hides, less the item's reach; negative
        // means covered. The strip runs from the base along the slant for the item's height, and t
        // is the nearest spot on it, clamped to its ends. With a slant of (0, 1), a top of 10 and
        // a reach of 3, a point 4 aside and 5 along gives t = 0.5 and a gap of 1. The small floor
        // keeps an item of no height from dividing by zero.
        float Gap(Vector2 from, float reach, float top, Vector3 at)
        {
            var cover = slant * top;
            var t = Math.Clamp(Vector2.Dot(Flat(at) - from, cover) / MathF.Max(cover.LengthSquared(), 1e-6f), 0f, 1f);
            return Vector2.Distance(Flat(at), from + cover * t) - reach;
        }
        float ItemGap(ScatterItem i, Vector3 at) => Gap(Flat(i.Position), SceneryLooks.Reach(i.Kind) * i.Scale, SceneryLooks.Top(i.Kind) * i.Scale, at);
        foreach (var place in layout.PlaceOrder)
        {
            var pad = layout.Anchor(Place(place));
            // The pad is treated as a circle of half its width, with half a unit to spare around
            // it.
            Assert.DoesNotContain(items, i => ItemGap(i, pad.Position) < pad.Size.X * 0.5f + 0.5f);
        }
        var grove = layout.Anchor(BreedSpot);
        // The couple's spot is worked out by the same FamilyPart helper from the grove and the
        // breeding pad, so moving either anchor moves the point tested.
        var hide = FamilyPart.HidePlace(grove.Position, layout.Anchor(Place(PlaceNames.Breed)).Position + FamilyPart.SleepFromPad, grove.Size);
        Assert.DoesNotContain(items, i => ItemGap(i, hide) < 2.5f);
        // nor do the grove's own five crowns (6.5 wide, middles 7.5 high on a ring of 0.45 of its size)
        for (var k = 0; k < 5; k++)
        {
            // A fifth of a turn, 72 degrees, between trees.
            var t = k * MathF.PI * 0.4f;
            var tree = Vector3.Transform(new Vector3(MathF.Cos(t) * grove.Size.X * 0.45f, 0f, MathF.Sin(t) * grove.Size.Z * 0.45f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, grove.Yaw * MathF.PI / 180f));
            // 3.25 is half the crown's width and 10.75 its top, the middle at 7.5 plus that half;
            // both must follow any change to the grove's trees.
            Assert.True(Gap(Flat(grove.Position + tree), 3.25f, 10.75f, hide) > 2.5f, $"grove tree {k} hides the couple");
        }
        // the same seed shapes the same world
        Assert.Equal(items.Take(20), TerrainShaper.Shape(layout).Scatter.Take(20));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void PadsAndTheDenStandOnLevelGround(Animal animal)
    {
        var layout = WorldLayouts.Main(animal);
        var field = layout.Ground.Field;
        foreach (var name in layout.PlaceOrder.Select(Place).Append(Den))
        {
            var a = layout.Anchor(name);
            // Half the longer side, so a pad of 12 by 8 is sampled on a circle of radius 6, at
            // eight points 45 degrees apart.
            var r = MathF.Max(a.Size.X, a.Size.Z) * 0.5f;
            var heights = Enumerable.Range(0, 8)
                .Select(i => field.SampleHeight(a.Position.X + MathF.Cos(i * MathF.PI / 4f) * r, a.Position.Z + MathF.Sin(i * MathF.PI / 4f) * r))
                .ToArray();
            Assert.True(heights.Max() - heights.Min() < 0.6f, $"{name} tilts by {heights.Max() - heights.Min():0.00}");
            // Level ground is not enough: the anchor's own height must also match it, or what
            // stands there would float or sink.
            Assert.InRange(heights.Average() - a.Position.Y, -0.3f, 0.3f);
        }
    }

    [Fact]
    public void ALayoutRefusesAnAnchorNamedTwice()
    {
        var b = new LayoutBuilder(Animal.Lion, 9, "Twice", WorldBiome.Savanna).Anchor(Den, 0, 0).Anchor(Den, 5, 5);
        // Only Build runs inside the check, so the refusal has to come from there and not from the
        // second Anchor call. Throws accepts exactly ArgumentException, not a subclass.
        var e = Assert.Throws<ArgumentException>(() => b.Build(100, 17, 1, 1, 5));
        Assert.Contains("'Den'", e.Message);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Nearest sample to a position, numbered row by row along X. With MinX at -100, cells of 2 and
    /// 101 samples a row, X = -94 is column 3, and in row 4 that gives 4 × 101 + 3 = 407. The
    /// position must lie inside the field, as nothing is clamped.
    /// </summary>
    private static int Index(Engine.Physics.HeightField f, Vector3 p) =>
        (int)MathF.Round((p.Z - f.MinZ) / f.CellSizeZ) * f.ResolutionX + (int)MathF.Round((p.X - f.MinX) / f.CellSizeX);

    /// <summary>
    /// Breadth-first fill over walkable samples, returning one flag per sample in Index's
    /// numbering. The start is marked without asking whether it is walkable.
    /// </summary>
    private static bool[] Reachable(Engine.Physics.HeightField f, Vector3 start)
    {
        var seen = new bool[f.ResolutionX * f.ResolutionZ];
        var queue = new Queue<int>();
        var first = Index(f, start);
        seen[first] = true;
        queue.Enqueue(first);
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            // Undoes Index's row-by-row numbering.
            int ix = i % f.ResolutionX, iz = i / f.ResolutionX;
            // No diagonal steps, so two areas that touch only at a corner count as separate.
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = ix + dx, nz = iz + dz;
                // Must come before the number is formed: column -1 would otherwise wrap round to
                // the last sample of the row before.
                if (nx < 0 || nz < 0 || nx >= f.ResolutionX || nz >= f.ResolutionZ) continue;
                var j = nz * f.ResolutionX + nx;
                if (seen[j] || !f.IsWalkableSample(nx, nz)) continue;
                // Marked on entering the queue, not on leaving it, so no sample is queued twice
                // and the loop ends.
                seen[j] = true;
                queue.Enqueue(j);
            }
        }
        return seen;
    }
}
