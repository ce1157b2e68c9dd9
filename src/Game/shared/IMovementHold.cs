namespace Fernmoor.Game.Shared;

/// <summary>What a portal, a warning, a free-power zone or a newborn needs of the animal's movement.</summary>
public interface IMovementHold
{
    /// <summary>Mid-attack: a zone crossed while striking does not count.</summary>
    bool IsAttacking { get; }

    void StopMovement();

    void StartMovement();

    /// <summary>Ends the walk to the den after a birth.</summary>
    void StartMovementAfterBirth();
}
