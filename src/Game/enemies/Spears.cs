namespace Fernmoor.Game.Enemies;

/// <summary>The lion's village boss's spear: an arrow's flight that stays 5 s where it struck.</summary>
public sealed class SpearControllerLion() : ThrownProjectile(SpearStay.Seconds);

/// <summary>The crocodile's village boss's and raft spearman's spear.</summary>
public sealed class SpearController() : ThrownProjectile(SpearStay.Seconds);

internal static class SpearStay
{
    public const float Seconds = 5f;
}
