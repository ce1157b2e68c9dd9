namespace Fernmoor.Game.Enemies;

/// <summary>The lion's world's hunter sensor: the player's entry makes the hunter shoot; off until the hunter lets go.</summary>
public sealed class HuntermanShootingSensor : BeastSensor
{
    public Hunterman? hunterman;

    protected override CreatureControllerBase? Controller => hunterman;
}

/// <summary>The crocodile's world's hunter sensor.</summary>
public sealed class HuntermanShootingSensorCroc : BeastSensor
{
    public HuntermanCroc? huntermanCroc;

    protected override CreatureControllerBase? Controller => huntermanCroc;
}

/// <summary>The bear's world's hunter sensor.</summary>
public sealed class HuntermanShootingSensorBear : BeastSensor
{
    public HuntermanBear? hunterman;

    protected override CreatureControllerBase? Controller => hunterman;
}
