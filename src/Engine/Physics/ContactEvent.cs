/*
 * Pairs a contact with the phase to report for it.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Physics;

internal readonly record struct ContactEvent(ContactPair Pair, ContactPhase Phase);
