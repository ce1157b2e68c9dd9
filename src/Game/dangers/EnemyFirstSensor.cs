/*
 * Starts a danger's fight on contact, wholly through the inherited trigger handler.
 */
namespace Fernmoor.Game.Dangers;

public sealed class EnemyFirstSensor : EnemyFirstSensorBase;
