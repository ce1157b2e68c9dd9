/*
 * Inherits the wave spawner, which counts down on each frame and needs type-1 meat to spawn.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerManagerCroc : DangerManagerBase;
