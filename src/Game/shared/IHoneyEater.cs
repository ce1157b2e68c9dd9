namespace Fernmoor.Game.Shared;

/// <summary>The bear as a hive and its honey meet it: standing to eat, reaching in, and the eating pose.</summary>
public interface IHoneyEater
{
    /// <summary>Standing in the honey pose.</summary>
    bool IsStanding { get; }

    /// <summary>A paw is in the honey.</summary>
    bool IsFishing { get; set; }

    void EatingHoneyState(bool state);
}
