namespace Fernmoor.Game.Progression;

/// <summary>What a completed mission asks the spawners for.</summary>
public enum MissionSpawn
{
    None,
    DangerType1,
    DangerType2,
    Tribes,
}
