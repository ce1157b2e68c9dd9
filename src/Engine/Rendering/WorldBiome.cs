namespace Fernmoor.Engine.Rendering;

/// <summary>The look of a world's ground and sky.</summary>
public enum WorldBiome
{
    Savanna,
    Swamp,
    Forest,
    Cave,
}
