/*
 * Tells apart the pulses that Haptics records and counts.
 */
namespace Fernmoor.Engine.Effects;

public enum HapticKind
{
    Light,
    Medium,
}
