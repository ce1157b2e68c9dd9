namespace Fernmoor.Game.Progression;

/// <summary>When a mission whose amount reached its need completes.</summary>
public enum MissionTest
{
    /// <summary>Only while its entry is shown.</summary>
    Shown,

    /// <summary>While its entry is shown; its label and line show full as soon as the need is reached.</summary>
    ShownFullFirst,

    /// <summary>Whenever the mission level equals its number, shown or not.</summary>
    LevelEquals,
}
