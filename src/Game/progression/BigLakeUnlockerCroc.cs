namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's big lake (place 10).</summary>
public class BigLakeUnlockerCroc : PayInPlace;
