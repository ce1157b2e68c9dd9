/*
 * Inherits the wave spawner, which takes zones and templates in turn, wrapping at each list's end.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerManager : DangerManagerBase;
