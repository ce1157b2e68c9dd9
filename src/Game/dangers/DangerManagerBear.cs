/*
 * Inherits the wave spawner unchanged; an empty template list means no waves.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerManagerBear : DangerManagerBase;
