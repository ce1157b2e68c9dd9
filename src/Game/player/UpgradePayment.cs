namespace Fernmoor.Game.Player;

/// <summary>How an upgrade is paid.</summary>
public enum UpgradePayment
{
    Reward,
    Ticket,
    Meat,
    Power,
}
