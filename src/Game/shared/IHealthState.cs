namespace Fernmoor.Game.Shared;

/// <summary>A body's health as others watch it: whether it has died.</summary>
public interface IHealthState
{
    bool IsDead { get; }
}
