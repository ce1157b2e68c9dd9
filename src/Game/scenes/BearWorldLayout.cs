/*
 * Describes the bear's forest as one long builder chain: first the named anchors and routes, then
 * the ground shape, lakes, paths and scattered plants that fit round them. Create takes no input
 * and returns the finished layout. The names are the contract with the code that fills the world:
 * BeesPart looks up the hive, waterfall and bee route anchors by the same strings. Positions are
 * repeated as plain numbers in several calls, so moving a place means changing its anchor, lake,
 * route and path together.
 */
using Fernmoor.Game.Shared;
using static Fernmoor.Game.Scenes.AnchorNames;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The bear's forest: the den in a clearing, the highland cliff to the north with the waterfall
/// dropping into the fish lake, more lakes west and east, hives in the woods and the huge animals
/// of the three shrine stages out at the edges.
/// </summary>
public static class BearWorldLayout
{
    public const string SceneName = "BearWorld";
    /// <summary>
    /// The four water names serve twice, as the key of an anchor and as the name of the lake dug at
    /// the same spot, so both calls must use the same constant.
    /// </summary>
    public const string WaterfallLake = "WaterfallLake";
    public const string UpperPool = "UpperPool";
    public const string ForestLake = "ForestLake";
    public const string EastLake = "EastLake";
    public const string Waterfall = "Waterfall";
    public const string Highland = "Highland";

    /// <summary>The waters fish swim in, one per lake.</summary>
    public static string FishWater(int index) => "FishWater" + index;

    /// <summary>
    /// Shares its index with FishWater, and the spawn lies within that water: spawn 1 is 10 by 10
    /// at (70, 124), inside water 1, which is 50 by 40 round (70, 128).
    /// </summary>
    public static string FishSpawn(int index) => "FishSpawn" + index;

    /// <summary>
    /// Hives count from 1 without gaps, because BeesPart stops at the first name it can't find. A
    /// fourth hive needs Hive(4) and a route named "Bees4"; without the route its bees get no tour
    /// points and start over the anchor.
    /// </summary>
    public static string Hive(int index) => "Hive" + index;

    public static WorldLayout Create()
    {
        // One height ties the cliff together: it is the waterfall's sy, the plateau's height and
        // the base of the upper pool's level. Changing it here moves all three; a number typed
        // into one of them would part the pool from the cliff top.
        const float highland = 26f;
        // Kept in a variable because the terrain chain below reads BaseHeight from the same
        // builder. The HugePrey names are used for both an anchor and a route, and the route's
        // corners stay close round the anchor: prey 1 at (-214, 60) walks between x -234 and -196.
        var b = new LayoutBuilder(Animal.Bear, GameScenes.Bear, SceneName, WorldBiome.Forest)
            .Anchor(PlayerStart, 0, -44)
            .Anchor(Den, 0, -20, 16, 16, yaw: 180, look: LandmarkKind.Den)
            .Anchor(DenHole, 0, -29, 4, 4)
            .Anchor(CubBirth, 8, -32).Anchor(AfterBirth, 14, -38).Anchor(FeedingWait, -10, -38)
            .Anchor(Feeding(1), -19, -11, 5, 5).Anchor(Feeding(2), -19, -20, 5, 5).Anchor(Feeding(3), -19, -29, 5, 5)
            .Anchor(MateSleep, 13, -15, 4, 4)
            .Anchor(AnimalChooser, 36, -50, 8, 8, look: LandmarkKind.Boulders)
            .Anchor(GuardStation, -36, -56, 5, 5, look: LandmarkKind.Hut).Anchor(GuardRevive, -44, -50, 4, 4)
            // the pay-in pads, from the place table
            .Places()
            .Anchor(BreedSpot, -70, 20, 10, 10, look: LandmarkKind.Grove)
            .Anchor(ShrineZone, -6, 66, 14, 8)
            .Anchor(ShrineArc, -6, 80, 12, 12, look: LandmarkKind.Shrine)
            .Anchor(TribeHouse, 160, 60, 18, 18, yaw: 250, look: LandmarkKind.House).Anchor(TribeSpawn, 180, 76, 10, 10)
            .Anchor(WaterfallLake, 70, 128, 70, 56).Anchor(ForestLake, -150, -40, 90, 70).Anchor(EastLake, 170, -100, 80, 70)
            .Anchor(UpperPool, 70, 215, 32, 24)
            .Anchor(Waterfall, 70, 186, 12, 30, yaw: 0, sy: highland, look: LandmarkKind.Waterfall)
            .Anchor(Highland, 0, 240, 280, 60, look: LandmarkKind.Cliff)
            .Anchor(FishWater(1), 70, 128, 50, 40).Anchor(FishWater(2), -150, -40, 70, 50).Anchor(FishWater(3), 170, -100, 60, 50)
            .Anchor(FishSpawn(1), 70, 124, 10, 10).Anchor(FishSpawn(2), -150, -40, 14, 14).Anchor(FishSpawn(3), 170, -100, 12, 12)
            .Anchor(Hive(1), -96, 92, 6, 6, look: LandmarkKind.DeadTree).Anchor(Hive(2), 132, 34, 6, 6, look: LandmarkKind.DeadTree)
            .Anchor(Hive(3), -180, -170, 6, 6, look: LandmarkKind.DeadTree)
            .Route("Bees1", (-106, 84), (-86, 86), (-90, 102), (-104, 100))
            .Route("Bees2", (122, 26), (142, 28), (140, 44), (124, 42))
            .Route("Bees3", (-190, -178), (-170, -178), (-172, -160), (-190, -162))
            .Herd(1, 40, -82, 34)
            .Herd(2, -96, -130, 46)
            .Herd(3, 150, -200, 50)
            .Anchor(HugePrey(1), -214, 60, 44, 44).Route(HugePrey(1), (-234, 40), (-196, 42), (-196, 80), (-232, 80))
            .Anchor(HugePrey(2), 226, 40, 44, 44).Route(HugePrey(2), (208, 22), (246, 22), (246, 58), (208, 58))
            .Anchor(HugePrey(3), 0, -232, 48, 48).Route(HugePrey(3), (-22, -254), (22, -254), (22, -212), (-22, -212))
            .Anchor(DangerSpawn(1), 80, 50, 8, 8).Anchor(DangerSpawn(2), -90, -40, 8, 8).Anchor(DangerSpawn(3), 40, -120, 8, 8)
            .Anchor(PreyDangerSpawn(1), 120, -60, 8, 8).Anchor(PreyDangerSpawn(2), -60, -170, 8, 8)
            .Anchor(VultureZone(1), 64, -102, 10, 10, look: LandmarkKind.DeadTree).Anchor(VultureZone(2), -120, -100, 10, 10, look: LandmarkKind.DeadTree)
            .Anchor(VultureZone(3), 125, -175, 10, 10, look: LandmarkKind.DeadTree)
            .Route(HunterPatrol(1), (100, 80), (150, 110), (190, 20), (120, 10))
            .Route(HunterPatrol(2), (-60, -200), (-10, -180), (-30, -140), (-80, -150));
        // Lakes take half the sizes of their anchors: WaterfallLake is 70 by 56 above and 35 by 28
        // here. The upper pool's level is set by hand, 25.2 over the base height, which is 0.8
        // under the plateau top. Paths also end on anchors: "Home" runs from the den hole to the
        // shrine arc, "ToStone" ends at hive 2 and "ToBreed" at hive 1.
        return b
            .Plateau(0, 265, 330, 95, highland)
            .Lake(UpperPool, 70, 215, 16, 12, depth: 2.5f, level: b.BaseHeight + highland - 0.8f)
            .Lake(WaterfallLake, 70, 128, 35, 28, depth: 4)
            .Lake(ForestLake, -150, -40, 45, 35, depth: 4)
            .Lake(EastLake, 170, -100, 40, 35, depth: 4)
            .Hill(-200, -200, 60, 50, 16)
            .Hill(200, 180, 50, 40, 10)
            .Hill(60, -100, 30, 24, 7)
            .Path("Home", 4.5f, (0, -29), (0, -44), (-20, -34), (-24, 0), (-6, 20), (-6, 80))
            .Path("ToLake", 4f, (-6, 40), (40, 80), (70, 90))
            .Path("ToStone", 4f, (0, -44), (30, -30), (50, 12), (132, 34))
            .Path("ToBreed", 4f, (-24, 0), (-54, 8), (-96, 92))
            .Path("ToWest", 4f, (-54, 8), (-100, -20), (-96, -130))
            .Scatter(ScatterKind.Pine, 420, 31, minScale: 0.8f, maxScale: 1.6f)
            .Scatter(ScatterKind.Broadleaf, 160, 32, minScale: 0.9f, maxScale: 1.5f)
            .Scatter(ScatterKind.Bush, 160, 33, minScale: 0.6f, maxScale: 1.2f)
            .Scatter(ScatterKind.Rock, 90, 34, minScale: 0.5f, maxScale: 2.4f)
            .Scatter(ScatterKind.Rock, 40, 35, 0, 200, 160, 1.5f, 3.5f)
            .Scatter(ScatterKind.Reed, 80, 36, 0, 0, 260)
            .Build(640f, 257, 3307, roughness: 3f, rimHeight: 34f);
    }
}
