using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>
/// Shows the marker over a foe whose death steps a mission while that mission is the current one and the foe is
/// alive and out in the world; "Defeat the marked enemy" always has something to point at.
/// </summary>
public sealed class MissionFoeMark : Behaviour
{
    public MissionBar? missionBar;
    public IMissionFoe? health;
    public GameObject? marker;

    protected override void OnFrame()
    {
        if (marker is null) return;
        var show = missionBar is not null && health is not null && !health.IsDead
            && health.GameObject.ActiveInHierarchy && missionBar.TaskLevel == health.MissionIndex;
        if (marker.ActiveSelf != show) marker.SetActive(show);
    }
}
