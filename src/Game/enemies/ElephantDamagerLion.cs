/*
 * Adds no behaviour to the base trigger, which deactivates its object after a hit.
 */
namespace Fernmoor.Game.Enemies;

public sealed class ElephantDamagerLion : ElephantDamagerBase;
