/*
 * Selects which contact hook SendTrigger or SendCollision calls.
 */
namespace Fernmoor.Engine.Core;

public enum ContactPhase
{
    Enter,
    /// <summary>
    /// Dropped by SendCollision; triggers need the TriggerStay hook flag.
    /// </summary>
    Stay,
    Exit,
}
