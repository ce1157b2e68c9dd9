using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>The tribesmen's spawner; until the tribes are built, the mission's two tribesmen are only logged.</summary>
public class TribesManager : Behaviour
{
    public void CreateTribesForMission() => Log.Info($"{nameof(TribesManager)}: two mission tribesmen are asked for");
}
