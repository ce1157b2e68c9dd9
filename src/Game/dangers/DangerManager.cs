using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>The lion's wave spawner; until the dangers are built, the mission spawns are only logged.</summary>
public class DangerManager : Behaviour
{
    public void CreateEnemyType1() => Log.Info($"{nameof(DangerManager)}: the type 1 mission danger is asked for");

    public void CreateEnemyType2() => Log.Info($"{nameof(DangerManager)}: the type 2 mission danger is asked for");
}
