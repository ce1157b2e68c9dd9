using Fernmoor.Engine.Core;

namespace Fernmoor.Game.AdGlue;

/// <summary>Kept for the scenes that carry it; the SDK starts its ads by itself.</summary>
public sealed class AdsStarter : Behaviour
{
}
