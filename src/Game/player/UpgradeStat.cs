namespace Fernmoor.Game.Player;

/// <summary>The five stats the upgrade panel raises.</summary>
public enum UpgradeStat
{
    Speed,
    Capacity,
    Strength,
    Health,
    Energy,
}
