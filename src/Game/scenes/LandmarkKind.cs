namespace Fernmoor.Game.Scenes;

/// <summary>The static scenery that marks an anchor so a player can tell the place from afar.</summary>
public enum LandmarkKind
{
    Den,
    Pad,
    Shrine,
    Hut,
    House,
    Huts,
    Arch,
    Fence,
    DeadTree,
    Grove,
    Boulders,
    Cliff,
    Waterfall,
    Dock,
    /// <summary>A ring of stone columns, as in a cave hall.</summary>
    Pillars,
    /// <summary>A burning brazier on a stone foot.</summary>
    Brazier,
}
