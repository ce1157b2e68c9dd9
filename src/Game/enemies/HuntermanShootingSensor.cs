namespace Fernmoor.Game.Enemies;

/// <summary>A hunter's shooting sensor: the player's entry makes the hunter shoot; off until the hunter lets go.</summary>
public abstract class HuntermanShootingSensorBase : CreatureSensor
{
    protected abstract HuntermanBase? Hunter { get; }

    protected override void Notice()
    {
        if (Hunter is { } hunter) hunter.playerIsNear = true;
    }
}

/// <summary>The lion's world's hunter sensor.</summary>
public sealed class HuntermanShootingSensor : HuntermanShootingSensorBase
{
    public Hunterman? hunterman;

    protected override HuntermanBase? Hunter => hunterman;
}

/// <summary>The crocodile's world's hunter sensor.</summary>
public sealed class HuntermanShootingSensorCroc : HuntermanShootingSensorBase
{
    public HuntermanCroc? huntermanCroc;

    protected override HuntermanBase? Hunter => huntermanCroc;
}

/// <summary>The bear's world's hunter sensor.</summary>
public sealed class HuntermanShootingSensorBear : HuntermanShootingSensorBase
{
    public HuntermanBear? hunterman;

    protected override HuntermanBase? Hunter => hunterman;
}
