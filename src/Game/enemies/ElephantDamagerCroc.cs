/*
 * Throws and hurts the player through the inherited trigger code alone.
 */
namespace Fernmoor.Game.Enemies;

public sealed class ElephantDamagerCroc : ElephantDamagerBase;
