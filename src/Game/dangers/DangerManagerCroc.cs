using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>The crocodile's wave spawner; it has one mission danger, only logged until the dangers are built.</summary>
public class DangerManagerCroc : Behaviour
{
    public void CreateEnemyType1() => Log.Info($"{nameof(DangerManagerCroc)}: the type 1 mission danger is asked for");
}
