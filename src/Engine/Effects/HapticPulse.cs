/*
 * Pairs a pulse's kind with the frame it was recorded in.
 */
namespace Fernmoor.Engine.Effects;

public readonly record struct HapticPulse(HapticKind Kind, int Frame);
