namespace Fernmoor.Game.Progression;

/// <summary>One mission: its number, the crocodile's need, its completion test and what completing it does (the crocodile's where it differs).</summary>
public sealed record MissionRow(int Number, int CrocNeed, MissionTest Test, MissionOutcome Lion, MissionOutcome? CrocOnly = null)
{
    public MissionOutcome Croc => CrocOnly ?? Lion;
}
