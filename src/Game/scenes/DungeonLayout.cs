/*
 * Describes one portal sub-scene as a single builder chain in Create, laid out along the line x =
 * 0, from the portal behind the player's start, past the pool, to the treasure at the far end.
 * Only the scatter and the final build take values that change with the build index; the anchors,
 * lake, hills and path are the same for each index.
 */
using Fernmoor.Game.Shared;
using static Fernmoor.Game.Scenes.AnchorNames;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// A portal sub-scene: a walled cave arena entered through the portal, with the way back, a few foe
/// spawn points and a pool in the middle.
/// </summary>
public static class DungeonLayout
{
    public const string Pool = "DungeonPool";
    public const string Treasure = "Treasure";
    public const string Hall = "Hall";

    public static string Brazier(int index) => "Brazier" + index;

    /// <summary>
    /// Indexed anchor names are built here so that Create and a lookup agree on the spelling:
    /// Spawn(2) gives "DungeonSpawn2". Create places indexes 1 to 3.
    /// </summary>
    public static string Spawn(int index) => "DungeonSpawn" + index;

    /// <summary>
    /// The pool's anchor and its lake share a name and the centre (0, 10), so move them together.
    /// </summary>
    public static WorldLayout Create(Animal animal, int buildIndex, string sceneName) =>
        new LayoutBuilder(animal, buildIndex, sceneName, WorldBiome.Cave)
            .Anchor(PlayerStart, 0, -50, yaw: 0)
            .Anchor(Portal, 0, -64, 8, 4, yaw: 180, look: LandmarkKind.Arch)
            .Anchor(Spawn(1), -40, 20, 8, 8).Anchor(Spawn(2), 40, 20, 8, 8).Anchor(Spawn(3), 0, 55, 8, 8)
            .Anchor(Treasure, 0, 62, 6, 6, look: LandmarkKind.Boulders)
            .Anchor(Pool, 0, 10, 24, 24)
            .Anchor(Hall, 0, 10, 64, 64, look: LandmarkKind.Pillars)
            .Anchor(Brazier(1), -10, -40, 2, 2, look: LandmarkKind.Brazier).Anchor(Brazier(2), 10, -40, 2, 2, look: LandmarkKind.Brazier)
            .Anchor(Brazier(3), -10, 56, 2, 2, look: LandmarkKind.Brazier).Anchor(Brazier(4), 10, 56, 2, 2, look: LandmarkKind.Brazier)
            .Lake(Pool, 0, 10, 12, 12, depth: 2)
            .Hill(-45, -20, 14, 14, 5).Hill(45, -15, 12, 16, 6)
            .Path("Hall", 5f, (0, -60), (0, -10), (0, 55))
            .Scatter(ScatterKind.Rock, 40, buildIndex * 7, minScale: 0.8f, maxScale: 2.5f)
            .Build(200f, 81, 400 + buildIndex, roughness: 1.2f, rimHeight: 24f, openSurface: GroundSurface.Floor);
}
