/*
 * Lays out the crocodile's world as data: named anchors and routes that other scene code looks up,
 * and the terrain, water, paths and plants around them. Create feeds it all to one LayoutBuilder
 * in two steps, first the places and then the land, and Build turns that into the WorldLayout.
 * Names special to this world are declared here, while shared ones such as Den come from
 * AnchorNames. The two steps repeat the same coordinates as plain numbers, so moving a place
 * usually means changing both.
 */
using Fernmoor.Game.Shared;
using static Fernmoor.Game.Scenes.AnchorNames;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The crocodile's river country: a winding river from north to south with the den on its east bank,
/// the big lake north-east, the swamp lake with the snake island west across the river, the safari
/// plain east and the village downstream where the raft spearman works the water.
/// </summary>
public static class CrocWorldLayout
{
    /// <summary>
    /// These strings are lookup keys. CrawlersPart, for one, finds the king and the chest by
    /// SnakeKing and SnakeChest, so use the constants rather than retyping the text.
    /// </summary>
    public const string SceneName = "CrocWorld";
    public const string River = "River";
    /// <summary>
    /// BigLake and SwampLake each name both an anchor and a body of water, whereas River names only
    /// the water.
    /// </summary>
    public const string BigLake = "BigLake";
    public const string SwampLake = "SwampLake";
    public const string SnakeIsland = "SnakeIsland";
    public const string SnakeKing = "SnakeKing";
    public const string SnakeChest = "SnakeChest";
    public const string Safari = "Safari";
    public const string SafariTour = "SafariTour";
    public const string SafariEscape = "SafariEscape";
    public const string SafariGate = "SafariGate";
    public const string Village = "Village";
    public const string VillageBoss = "VillageBoss";
    public const string RaftZone = "RaftZone";
    public const string MonkeyLand = "MonkeyLand";
    public const string Gorilla = "Gorilla";
    public const string HippoHome = "HippoHome";
    public const string Swamp = "Swamp";

    /// <summary>
    /// Numbered from 1. CrawlersPart asks for nest 1, 2 and so on and stops at the first that has
    /// no anchor, so a gap in the numbers would drop the nests after it.
    /// </summary>
    public static string SnakeNest(int index) => "SnakeNest" + index;

    public static string MonkeyTree(int index) => "MonkeyTree" + index;

    /// <summary>
    /// Takes no input and starts a new builder on each call. Positions are ground pairs, x growing
    /// to the east and z to the north: the north-east lake is at (160, 196).
    /// </summary>
    public static WorldLayout Create()
    {
        // Some places depend on each other. The safari tour's corners, 212 to 252 by 10 to 50,
        // stay within the 70 wide Safari anchor around (232, 30), and the escape route starts
        // beside SafariGate. On the snake island the nests are about 21 apart, so their zones of
        // radius 7 do not meet. The king stands 12 north of the island's middle, which makes
        // CrawlersPart put its portal 4 further on, at (-198, 168). Each HugePrey name keys both
        // an anchor and the route walked inside it.
        var b = new LayoutBuilder(Animal.Croc, GameScenes.Croc, SceneName, WorldBiome.Swamp)
            .Anchor(PlayerStart, 40, -24)
            .Anchor(Den, 40, 0, 16, 16, yaw: 180, look: LandmarkKind.Den)
            .Anchor(DenHole, 40, -9, 4, 4)
            .Anchor(CubBirth, 48, -12).Anchor(AfterBirth, 54, -18).Anchor(FeedingWait, 30, -18)
            .Anchor(Feeding(1), 60, 9, 5, 5).Anchor(Feeding(2), 60, 0, 5, 5).Anchor(Feeding(3), 60, -9, 5, 5)
            .Anchor(MateSleep, 26, 6, 4, 4)
            .Anchor(AnimalChooser, 80, 50, 8, 8, look: LandmarkKind.Boulders)
            .Anchor(GuardStation, 82, -20, 5, 5, look: LandmarkKind.Hut).Anchor(GuardRevive, 88, -14, 4, 4)
            // the pay-in pads, from the place table
            .Places()
            .Anchor(BreedSpot, 72, -42, 10, 10, look: LandmarkKind.Grove)
            .Anchor(ShrineZone, 40, 92, 14, 8)
            .Anchor(ShrineArc, 40, 106, 12, 12, look: LandmarkKind.Shrine)
            .Anchor(TribeHouse, 184, -92, 18, 18, yaw: 225, look: LandmarkKind.House).Anchor(TribeSpawn, 204, -110, 10, 10)
            .Anchor(BigLake, 160, 196, 110, 90)
            .Anchor(SwampLake, -196, 152, 96, 76)
            .Anchor(SnakeIsland, -198, 152, 30, 30).Anchor(SnakeNest(1), -206, 146, 4, 4).Anchor(SnakeNest(2), -190, 160, 4, 4)
            .Anchor(SnakeKing, -198, 164, 5, 5).Anchor(SnakeChest, -188, 144, 3, 3)
            .Anchor(Safari, 232, 30, 70, 70, look: LandmarkKind.Fence).Anchor(SafariGate, 196, 40, 8, 3, yaw: 90)
            .Route(SafariTour, (212, 10), (252, 10), (252, 50), (212, 50))
            .Route(SafariEscape, (200, 40), (180, 60), (170, 90), (180, 120))
            .Anchor(Portal, 112, -170, 8, 4, yaw: 160, look: LandmarkKind.Arch).Anchor(AfterPortal, 104, -154, yaw: 340)
            .Anchor(Village, -176, -130, 52, 52, look: LandmarkKind.Huts).Anchor(VillageBoss, -190, -112, 4, 4)
            .Anchor(RaftZone, -46, -150, 14, 30, look: LandmarkKind.Dock)
            .Anchor(MonkeyLand, 24, 248, 52, 46, look: LandmarkKind.Grove)
            .Anchor(MonkeyTree(1), 8, 238).Anchor(MonkeyTree(2), 28, 264).Anchor(MonkeyTree(3), 46, 236)
            .Anchor(HippoHome, -44, 120, 10, 10)
            // the charging beasts, in open country the crocodile reaches by the missions they are the foes of
            .Route(BeastWalk("Giraffe"), (112, 68), (138, 74), (132, 96), (108, 92))
            .Route(BeastWalk("Elephant"), (-100, -56), (-126, -50), (-122, -28), (-98, -34))
            .Anchor(Gorilla, 52, 212, 5, 5)
            .Anchor(Swamp, 180, -230, 90, 60)
            .Herd(1, 10, -40, 32)
            .Herd(2, -150, 10, 46)
            .Herd(3, 170, -160, 50)
            .Anchor(HugePrey(1), 236, 140, 44, 44).Route(HugePrey(1), (220, 120), (254, 124), (252, 160), (218, 158))
            .Anchor(HugePrey(2), -214, -20, 44, 44).Route(HugePrey(2), (-234, -40), (-196, -40), (-194, 0), (-232, 2))
            .Anchor(HugePrey(3), 60, -236, 48, 48).Route(HugePrey(3), (40, -256), (80, -256), (82, -214), (40, -214))
            .Anchor(DangerSpawn(1), 140, 20, 8, 8).Anchor(DangerSpawn(2), 20, -100, 8, 8).Anchor(DangerSpawn(3), 70, 140, 8, 8)
            .Anchor(PreyDangerSpawn(1), 170, 110, 8, 8).Anchor(PreyDangerSpawn(2), -110, 50, 8, 8)
            .Anchor(VultureZone(1), 36, -64, 10, 10, look: LandmarkKind.DeadTree).Anchor(VultureZone(2), -150, 50, 10, 10, look: LandmarkKind.DeadTree)
            .Anchor(VultureZone(3), 140, -130, 10, 10, look: LandmarkKind.DeadTree)
            .Route(HunterPatrol(1), (70, 150), (100, 172), (90, 120), (60, 110))
            .Route(HunterPatrol(2), (120, -200), (170, -200), (180, -150), (130, -130));
        // Shapes the land under those places. Lake sizes are half the anchors': BigLake is 55 by
        // 45 here and 110 by 90 there. The plateau at (-198, 152) is the snake island standing in
        // SwampLake, so move it together with the island's anchors. Paths join by repeating a
        // point: ToStone leaves Home at (72, 20), ToTribe leaves ToStone at (92, 28), and
        // ToDungeon leaves ToBreed at (56, -56). Changing one of these points alone breaks the
        // junction. The later reeds and broadleaf trees are centred on the Swamp and MonkeyLand
        // anchors.
        return b
            .River(River, 28, 3.5f, (-60, 330), (-30, 190), (-70, 70), (-20, -40), (-60, -160), (-20, -330))
            .Lake(BigLake, 160, 196, 55, 45, depth: 4)
            .Lake(SwampLake, -196, 152, 48, 38, depth: 3)
            .Plateau(-198, 152, 22, 20, 1.8f)
            .Lake("SwampPool1", 160, -220, 14, 10, 2).Lake("SwampPool2", 200, -240, 12, 12, 2).Lake("SwampPool3", 210, -205, 9, 8, 2)
            .Hill(40, 30, 22, 12, 8)
            .Hill(210, 90, 40, 30, 12)
            .Hill(-230, 60, 40, 40, 14)
            .Plateau(140, -20, 14, 12, 7)
            .Path("Home", 4.5f, (40, -9), (40, -24), (66, -16), (72, 20), (56, 56), (40, 82))
            .Path("ToStone", 4f, (72, 20), (92, 28), (170, 40), (196, 40))
            .Path("ToBreed", 4f, (40, -24), (56, -56), (72, -42))
            .Path("ToTribe", 4f, (92, 28), (100, -34), (150, -70), (184, -92))
            .Path("ToDungeon", 4f, (56, -56), (96, -148), (112, -170))
            .Path("ToLake", 4f, (40, 82), (110, 132), (30, 186), (24, 240))
            .Scatter(ScatterKind.Broadleaf, 130, 21, minScale: 0.9f, maxScale: 1.6f)
            .Scatter(ScatterKind.Palm, 60, 22)
            .Scatter(ScatterKind.Bush, 200, 23, minScale: 0.6f, maxScale: 1.4f)
            .Scatter(ScatterKind.Rock, 70, 24, minScale: 0.5f, maxScale: 2f)
            .Scatter(ScatterKind.Reed, 160, 25, -40, 0, 330)
            .Scatter(ScatterKind.Reed, 60, 26, 180, -230, 60)
            .Scatter(ScatterKind.Broadleaf, 18, 27, 24, 248, 32, 1.1f, 1.7f)
            .Build(640f, 257, 2903, roughness: 1.8f, rimHeight: 26f);
    }
}
