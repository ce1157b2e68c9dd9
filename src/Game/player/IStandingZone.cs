namespace Fernmoor.Game.Player;

/// <summary>A zone that shows something while the animal stands in it; a death in it leaves it as walking off would.</summary>
public interface IStandingZone
{
    void PlayerLeft();
}
