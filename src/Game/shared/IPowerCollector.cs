using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Shared;

/// <summary>Where a kill, a chest or a prop sends its power: it flies from <c>from</c> to the counter.</summary>
public interface IPowerCollector
{
    void CollectPower(int amount, Transform from);
}
