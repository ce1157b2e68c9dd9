/*
 * Runs the shared portal countdown on save keys chosen by Animal.Lion.
 */
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The lion's portal cool-down.</summary>
public sealed class PortalTimerLion : PortalTimerBase
{
    protected override Animal Animal => Animal.Lion;
}
