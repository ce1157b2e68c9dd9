/*
 * Inherits its whole behaviour: a tagged collider entering makes the danger attack.
 */
namespace Fernmoor.Game.Dangers;

public sealed class EnemyFirstSensorCroc : EnemyFirstSensorBase;
