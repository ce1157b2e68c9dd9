/*
 * Adds nothing to the base sensor, whose trigger handler picks the fight.
 */
namespace Fernmoor.Game.Dangers;

public sealed class EnemyFirstSensorBear : EnemyFirstSensorBase;
