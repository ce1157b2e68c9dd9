using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>A foe a mission step counts: its mark shows while it lives, is in the world and its step is the bar's.</summary>
public interface IMissionFoe : IHealthState
{
    int MissionIndex { get; }

    GameObject GameObject { get; }
}
