namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's tribe house.</summary>
public class TribeUnlockerCroc : HousePlace;
