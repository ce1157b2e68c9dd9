namespace Fernmoor.Game.Progression;

/// <summary>The lion's shrine (place 2).</summary>
public class ExtendShrineManager : ShrinePlace;
