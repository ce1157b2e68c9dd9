namespace Fernmoor.Game.Progression;

/// <summary>The lion's guard-animal station.</summary>
public class DangerFighterUnlocker : GuardStationPlace;
