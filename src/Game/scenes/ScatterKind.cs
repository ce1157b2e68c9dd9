namespace Fernmoor.Game.Scenes;

public enum ScatterKind
{
    /// <summary>Flat-topped savanna tree.</summary>
    Acacia,
    /// <summary>Cone-crowned forest tree.</summary>
    Pine,
    /// <summary>Round-crowned tree of river banks and swamps.</summary>
    Broadleaf,
    Palm,
    Bush,
    Rock,
    Reed,
}
