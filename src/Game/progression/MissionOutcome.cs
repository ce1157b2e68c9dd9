namespace Fernmoor.Game.Progression;

/// <summary>What completing a mission does after the level rises, in this order: region, spawn, hint hidden, hint shown.</summary>
public sealed record MissionOutcome(int Region = -1, MissionSpawn Spawn = MissionSpawn.None, MissionHint Hide = MissionHint.None, MissionHint Show = MissionHint.None)
{
    public static readonly MissionOutcome Nothing = new();
}
