using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The wave spawner: while the player holds type-1 meat, a wave of one to three raiders at the current zone, then
/// the next zone and the next template. A player without type-1 meat gets no wave, and zone and template stay.
/// The mission bar asks it for the mission dangers: the first template (type 2: the second) 1 unit in front of the
/// first zone, whatever the meat and the distance, and the next wave attempt waits <see cref="DangerSpawnerBase.longTimer"/>.
/// </summary>
public abstract class DangerManagerBase : DangerSpawnerBase, IDangerSpawner
{
    public const int MostInAWave = 3;

    public List<GameObject> dangers = [];
    public GameObject? dangerIns;
    public int dangerIndex;
    public IMeatPouch? playerSecondSensor;
    public ICameraShots? camCam;

    protected override void OnFrame() => CountDown();

    public void CreateDanger() => Spawn();

    protected override void Spawn()
    {
        if (playerSecondSensor is null || playerSecondSensor.MeatCount(1) < 1 || dangers.Count == 0) return;
        howMany = Draw(1, MostInAWave);
        var zone = zones[zoneIndex % zones.Count];
        var template = dangers[dangerIndex % dangers.Count];
        for (var i = 0; i < howMany; i++) dangerIns = Place(template, zone, Spacing * i);
        NextZone();
        dangerIndex = (dangerIndex + 1) % dangers.Count;
    }

    public void CreateEnemyType1()
    {
        if (MissionDanger(0) is { } danger) camCam?.SetEnemyType1(danger.Transform);
    }

    /// <summary>The second template; a list of one serves both types.</summary>
    public void CreateEnemyType2()
    {
        if (MissionDanger(1) is { } danger) camCam?.SetEnemyType2(danger.Transform);
    }

    private GameObject? MissionDanger(int template)
    {
        if (dangers.Count == 0 || zones.Count == 0)
        {
            Log.Warning($"{GetType().Name} on '{Name}' has no danger templates or zones; the mission danger is not sent");
            return null;
        }
        dangerIns = Place(dangers[Math.Min(template, dangers.Count - 1)], zones[0], 1f);
        timeRemaining = longTimer;
        return dangerIns;
    }
}
