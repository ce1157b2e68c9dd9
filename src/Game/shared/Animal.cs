namespace Fernmoor.Game.Shared;

/// <summary>The three playable animals; each has its own world and saved progress.</summary>
public enum Animal
{
    Lion,
    Croc,
    Bear,
}
