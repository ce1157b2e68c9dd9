/*
 * Runs a one-scene engine with a mission bar, a foe and a marker, changing the level, the foe's
 * death flag and its active state between frames to check when MissionFoeMark shows the marker.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Tests.Progression;

public class MissionFoeMarkTests
{
    [Fact]
    public void TheMarkerShowsOnlyWhileTheFoesMissionIsCurrentAndTheFoeLives()
    {
        MissionFoeMark? mark = null;
        HealthControllerEnemy? foe = null;
        var engine = new GameEngine(new GameEngineOptions { Scenes = new Engine.Scenes.SceneRegistry().Add(0, "Mark", e =>
        {
            mark = e.CreateObject("Watch").Add<MissionFoeMark>();
            mark.missionBar = e.CreateObject("Bar").Add<TaskbarManagerLion>();
            foe = e.CreateObject("Foe").Add<HealthControllerEnemy>();
            foe.missionIndex = 5;
            mark.health = foe;
            mark.marker = e.CreateObject("Marker");
        }) });
        engine.Scenes.LoadNow(engine.Scenes.Registry.Get(0)!);
        var bar = mark!.missionBar!;
        // With missionIndex 5, only level 5 with a living, active foe gives true; levels 4 and 6
        // pin the match to that one level. The rows share one engine, so the third also checks
        // that a shown marker goes off again.
        var cases = new (int Level, bool Dead, bool FoeOn, bool Shown)[]
        {
            (4, false, true, false), (5, false, true, true), (5, false, false, false), (5, true, true, false), (6, false, true, false),
        };
        foreach (var (level, dead, on, shown) in cases)
        {
            bar.TaskLevel = level;
            foe!.isDead = dead;
            foe.GameObject.SetActive(on);
            engine.Step(1f / 60f);
            Assert.True(shown == mark.marker!.ActiveSelf, $"level {level}, dead {dead}, foe on {on}");
        }
    }
}
