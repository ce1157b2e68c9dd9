/*
 * Pairs a parameter's name with a comparison that Animator evaluates against the parameter's
 * current value, stored as a float whatever its type; a transition needs all its conditions to
 * hold.
 */
namespace Fernmoor.Engine.Animation;

/// <summary>One test of a transition on a parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    /// <summary>
    /// Suits triggers as well as bools: a set trigger is stored as 1, and Animator zeroes it only
    /// once the whole transition is taken.
    /// </summary>
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    /// <summary>
    /// The int becomes a float, as in SetInt, so exact comparison works up to 16,777,216; beyond
    /// that neighbouring ints can compare equal.
    /// </summary>
    public static AnimatorCondition EqualTo(string parameter, int value) => new(parameter, ConditionMode.Equals, value);

    public static AnimatorCondition NotEqualTo(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);

    /// <summary>
    /// Bounds are strict: Greater with 0.1f fails at exactly 0.1f. An unlisted mode never holds,
    /// which blocks its transition.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        ConditionMode.NotEqual => value != Threshold,
        _ => false,
    };
}
