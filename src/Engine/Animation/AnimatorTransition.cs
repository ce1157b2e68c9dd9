namespace Fernmoor.Engine.Animation;

/// <summary>
/// A move from <see cref="From"/> (null: from any state) to <see cref="To"/> when every condition holds and,
/// with an exit time, once the clip has played that far (normalized). <see cref="Duration"/> is the blend
/// the front end shows in seconds; the state changes at once.
/// </summary>
public sealed record AnimatorTransition(
    string? From,
    string To,
    IReadOnlyList<AnimatorCondition> Conditions,
    float? ExitTime = null,
    float Duration = 0.1f,
    bool ToSelf = false);
