namespace Fernmoor.Game.Progression;

/// <summary>The lion's guard-animal station (place 4).</summary>
public class DangerFighterUnlocker : PayInPlace;
