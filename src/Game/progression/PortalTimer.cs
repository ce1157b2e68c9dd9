/*
 * Runs the shared portal countdown on save keys chosen by Animal.Croc.
 */
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's portal cool-down.</summary>
public sealed class PortalTimer : PortalTimerBase
{
    protected override Animal Animal => Animal.Croc;
}
