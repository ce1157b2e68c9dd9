namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's guard-animal station.</summary>
public class DangerFighterUnlockerCroc : GuardStationPlace;
