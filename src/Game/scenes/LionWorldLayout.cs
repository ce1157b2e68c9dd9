/*
 * Lays out the lion's world as plain data, without creating any game object. Create runs one
 * builder chain in two steps: the first records named anchors, routes and herds, the second shapes
 * water, hills, paths and plant scatter, and Build turns the whole into the WorldLayout. The names
 * are the link to the rest of the game: other scene parts look an anchor up by its string and take
 * position and size from it. Coordinates are ground positions with the den at the origin and
 * negative second values to the south.
 */
using Fernmoor.Game.Shared;
using static Fernmoor.Game.Scenes.AnchorNames;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The lion's savanna: the den against a rocky kopje in the middle, its mouth to the south, the first places a short run around
/// it, the zebras grazing in sight of its mouth, the waterhole, and the far lands (tribe, village, quad-bike land, dungeon,
/// spider island in the big lake, monkey land) out toward the rim.
/// </summary>
public static class LionWorldLayout
{
    public const string SceneName = "LionWorld";
    /// <summary>
    /// Names both an anchor and a lake, so Create holds the position twice. The lake's extents are
    /// half the anchor's size: 32 by 28 becomes 16 and 14.
    /// </summary>
    public const string Waterhole = "Waterhole";
    public const string PondWater = "PondWater";
    /// <summary>
    /// Used for the lake alone; no anchor is written out under this name, and the land inside the
    /// lake goes by SpiderIsland.
    /// </summary>
    public const string BigLake = "BigLake";
    public const string SpiderIsland = "SpiderIsland";
    public const string SpiderKing = "SpiderKing";
    public const string SpiderChest = "SpiderChest";
    public const string QuadBikeLand = "QuadBikeLand";
    /// <summary>
    /// Names a route, not an anchor: a square 25 units either side of the land's centre at (-190,
    /// -190), which keeps it inside the 80 by 80 area.
    /// </summary>
    public const string QuadBikeTour = "QuadBikeTour";
    public const string QuadBikeEscape = "QuadBikeEscape";
    public const string QuadBikeGate = "QuadBikeGate";
    /// <summary>
    /// PeoplePart reads the size as well as the position: villagers stand on a circle of 0.28 times
    /// the width, here 52 * 0.28 = 14.56 units, so resizing the anchor moves them.
    /// </summary>
    public const string Village = "Village";
    /// <summary>
    /// PeoplePart puts the boss at the village's centre if this anchor is missing. At (-262, 62) he
    /// stands about 24 units from that centre, outside the villagers' circle.
    /// </summary>
    public const string VillageBoss = "VillageBoss";
    public const string MonkeyLand = "MonkeyLand";
    public const string Gorilla = "Gorilla";
    public const string EnemyCrocHome = "EnemyCrocHome";
    public const string RivalLion = "RivalLion";
    public const string FirstDanger = "FirstDanger";
    public const string FirstDangerZone = "FirstDangerZone";

    /// <summary>
    /// Create places nests 1 and 2, so counting starts at 1 and index 0 gives a name with no anchor
    /// here.
    /// </summary>
    public static string SpiderNest(int index) => "SpiderNest" + index;

    /// <summary>
    /// Trees 1 to 3 are placed, each within the MonkeyLand area; a fourth needs its own anchor in
    /// Create.
    /// </summary>
    public static string MonkeyTree(int index) => "MonkeyTree" + index;

    public static WorldLayout Create()
    {
        // Removing or renaming an anchor can fail quietly: without TribeSpawn PeoplePart builds no
        // tribe, and a mission hint whose anchor is missing stands at the world origin, which is
        // the den. Each HugePrey name carries both an anchor and a route, and the route's corners
        // lie within the anchor's area: the first spans x -198 to -154 and its route runs from
        // -196 to -156. Move the two together.
        var b = new LayoutBuilder(Animal.Lion, GameScenes.Lion, SceneName, WorldBiome.Savanna)
            // home
            .Anchor(PlayerStart, 0, -24)
            .Anchor(Den, 0, 0, 16, 16, yaw: 180, look: LandmarkKind.Den)
            .Anchor(DenHole, 0, -9, 4, 4)
            .Anchor(CubBirth, 8, -12).Anchor(AfterBirth, 14, -18).Anchor(FeedingWait, -10, -18)
            .Anchor(Feeding(1), -19, 9, 5, 5).Anchor(Feeding(2), -19, 0, 5, 5).Anchor(Feeding(3), -19, -9, 5, 5)
            .Anchor(MateSleep, 13, 5, 4, 4)
            .Anchor(AnimalChooser, 30, 40, 8, 8, look: LandmarkKind.Boulders)
            .Anchor(GuardStation, -40, -26, 5, 5, look: LandmarkKind.Hut).Anchor(GuardRevive, -47, -20, 4, 4)
            // the pay-in pads, from the place table
            .Places()
            .Anchor(BreedSpot, -64, 54, 10, 10, look: LandmarkKind.Grove)
            .Anchor(ShrineZone, 0, 90, 14, 8)
            .Anchor(ShrineArc, 0, 104, 12, 12, look: LandmarkKind.Shrine)
            .Anchor(PondWater, 82, -66, 26, 26)
            // regions
            .Anchor(TribeHouse, -136, 116, 18, 18, yaw: 135, look: LandmarkKind.House).Anchor(TribeSpawn, -152, 136, 10, 10)
            .Anchor(SpiderIsland, 206, 200, 30, 30)
            .Anchor(SpiderNest(1), 198, 192, 4, 4).Anchor(SpiderNest(2), 214, 206, 4, 4).Anchor(SpiderKing, 206, 212, 5, 5).Anchor(SpiderChest, 214, 194, 3, 3)
            .Anchor(QuadBikeLand, -190, -190, 80, 80, look: LandmarkKind.Fence).Anchor(QuadBikeGate, -148, -152, 8, 3, yaw: 45)
            .Route(QuadBikeTour, (-215, -215), (-165, -215), (-165, -165), (-215, -165))
            .Route(QuadBikeEscape, (-160, -160), (-140, -140), (-120, -150), (-100, -175))
            .Anchor(Portal, 128, -172, 8, 4, yaw: 200, look: LandmarkKind.Arch).Anchor(AfterPortal, 120, -156, yaw: 20)
            .Anchor(Village, -246, 44, 52, 52, look: LandmarkKind.Huts).Anchor(VillageBoss, -262, 62, 4, 4)
            .Anchor(MonkeyLand, 56, 246, 52, 46, look: LandmarkKind.Grove)
            .Anchor(MonkeyTree(1), 40, 236).Anchor(MonkeyTree(2), 60, 262).Anchor(MonkeyTree(3), 78, 232)
            .Anchor(Waterhole, 96, 96, 32, 28).Anchor(EnemyCrocHome, 84, 84, 5, 5)
            .Anchor(RivalLion, -82, -84, 5, 5)
            // the charging beasts, in open country the lion reaches by the missions they are the foes of
            .Route(BeastWalk("Giraffe"), (-66, 8), (-92, 14), (-90, -8), (-68, -10))
            .Route(BeastWalk("Rhino"), (112, 22), (136, 30), (130, 52), (108, 46))
            .Route(BeastWalk("Elephant"), (-160, -4), (-186, 2), (-182, 24), (-156, 20))
            .Anchor(Gorilla, 96, 196, 5, 5)
            // prey
            .Herd(1, 24, -34, 28)
            .Herd(2, -100, 164, 44)
            .Herd(3, 176, -64, 50)
            .Anchor(HugePrey(1), -176, 204, 44, 44).Route(HugePrey(1), (-196, 186), (-156, 190), (-162, 224), (-196, 222))
            .Anchor(HugePrey(2), 226, -16, 44, 44).Route(HugePrey(2), (210, -36), (246, -30), (240, 6), (208, 2))
            .Anchor(HugePrey(3), -232, -62, 48, 48).Route(HugePrey(3), (-252, -84), (-212, -84), (-210, -40), (-250, -40))
            // trouble
            .Anchor(DangerSpawn(1), 90, 118, 8, 8).Anchor(DangerSpawn(2), -124, -10, 8, 8).Anchor(DangerSpawn(3), 36, -112, 8, 8)
            // the tutorial's first raider comes out of the grass north-west of the den and eats its theft close by
            .Anchor(FirstDanger, -34, 36, 6, 6).Anchor(FirstDangerZone, -20, 24, 6, 6)
            .Anchor(PreyDangerSpawn(1), 146, 6, 8, 8).Anchor(PreyDangerSpawn(2), -72, 200, 8, 8)
            .Anchor(VultureZone(1), 48, -56, 10, 10, look: LandmarkKind.DeadTree).Anchor(VultureZone(2), -128, 136, 10, 10, look: LandmarkKind.DeadTree)
            .Anchor(VultureZone(3), 150, -36, 10, 10, look: LandmarkKind.DeadTree)
            .Route(HunterPatrol(1), (40, 130), (90, 150), (130, 120), (70, 104))
            .Route(HunterPatrol(2), (-40, -150), (10, -170), (40, -140), (-10, -124));
        // Nothing here reads the anchors' coordinates back, so a moved place needs its lake,
        // plateau, path end and scatter centre moved by hand. Paths join by repeating a point
        // exactly: ToMonkeys starts where Home ends at (0, 80), and ToTribe and ToVillage both
        // leave ToBreed at (-48, 40). ToTribe, ToVillage, ToQuadBikes and ToDungeon end on the
        // anchors of the house, village, gate and portal. The palms and broadleaf trees are
        // centred on MonkeyLand at (56, 246).
        return b
            .Lake(Waterhole, 96, 96, 16, 14)
            .Lake(PondWater, 82, -66, 13, 13)
            .Lake(BigLake, 204, 198, 60, 50, depth: 4)
            .Plateau(206, 200, 24, 22, 1.8f)
            .Hill(0, 30, 24, 14, 12)
            .Plateau(-30, -70, 18, 14, 9)
            .Hill(150, -120, 40, 30, 10)
            .Hill(-120, 230, 50, 30, 14)
            .Hill(190, 80, 30, 22, 8)
            .Plateau(-60, 110, 12, 10, 7)
            .Path("Home", 4.5f, (0, -9), (0, -24), (-18, -14), (-28, 20), (-14, 56), (0, 80))
            .Path("ToMonkeys", 4f, (0, 80), (20, 140), (40, 188), (56, 230))
            .Path("ToStone", 4f, (0, -24), (30, -6), (48, 30))
            .Path("ToBreed", 4f, (-28, 20), (-48, 40), (-64, 54))
            .Path("ToTribe", 4f, (-48, 40), (-110, 88), (-136, 116))
            .Path("ToVillage", 4f, (-48, 40), (-130, 40), (-196, 30), (-246, 44))
            .Path("ToQuadBikes", 4f, (-54, -40), (-118, -118), (-148, -152))
            .Path("ToDungeon", 4f, (62, -48), (112, -140), (128, -172))
            .Path("ToLake", 4f, (48, 30), (96, 70), (148, 150))
            .Scatter(ScatterKind.Acacia, 150, 11, minScale: 0.8f, maxScale: 1.5f)
            .Scatter(ScatterKind.Bush, 220, 12, minScale: 0.6f, maxScale: 1.4f)
            .Scatter(ScatterKind.Rock, 110, 13, minScale: 0.5f, maxScale: 2.2f)
            .Scatter(ScatterKind.Rock, 24, 14, 0, 32, 26, 1f, 3f)
            .Scatter(ScatterKind.Palm, 14, 15, 56, 246, 30)
            .Scatter(ScatterKind.Broadleaf, 18, 16, 56, 246, 34, 1.1f, 1.7f)
            .Scatter(ScatterKind.Reed, 60, 17, 150, 150, 120)
            .Scatter(ScatterKind.Reed, 30, 18, 90, 20, 100)
            .Build(640f, 257, 1701, roughness: 2.2f, rimHeight: 30f);
    }
}
