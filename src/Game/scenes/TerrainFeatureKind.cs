namespace Fernmoor.Game.Scenes;

public enum TerrainFeatureKind
{
    /// <summary>A smooth bump of the given height (negative digs a hollow).</summary>
    Hill,

    /// <summary>A flat top at the given height above the base, with soft edges; rocks and cliffs.</summary>
    Plateau,

    /// <summary>A bowl whose floor lies the given depth below the surrounding ground: lakes and ponds.</summary>
    Basin,
}
