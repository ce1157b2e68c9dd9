using Fernmoor.Engine.Core;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Scenes;

/// <summary>Gives a foe its mission: the number its death steps and the marker shown over it while that mission is current.</summary>
public static class MissionMarks
{
    public static void Mark(WorldContext world, HealthControllerEnemyBase health, Transform over, int mission)
    {
        health.missionIndex = mission;
        var bar = world.Built.MissionBar;
        health.taskbarManager ??= bar;
        if (bar is null) return;
        var name = "MissionFoeMarker" + mission + over.GameObject.Name;
        var mark = world.Engine.CreateObject(name + "Watch").Add<MissionFoeMark>();
        (mark.missionBar, mark.health, mark.marker) = (bar, health, GuidePart.FollowingMarker(world.Engine, name, over));
    }
}
