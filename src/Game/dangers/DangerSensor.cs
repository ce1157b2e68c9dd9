namespace Fernmoor.Game.Dangers;

/// <summary>The lion's world's hit box: dangers, huge animals and the enemy crocodile.</summary>
public sealed class DangerSensor : DangerSensorBase
{
    protected override string BigBonusSuffix => "BigBonus";
}
