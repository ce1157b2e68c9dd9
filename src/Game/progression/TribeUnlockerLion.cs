namespace Fernmoor.Game.Progression;

/// <summary>The lion's tribe house.</summary>
public class TribeUnlockerLion : HousePlace;
