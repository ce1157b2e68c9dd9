namespace Fernmoor.Engine.Routines;

/// <summary>
/// What a routine yields. <c>yield return null</c> equals <see cref="NextFrame"/>; a yielded
/// IEnumerator runs nested (its first step at once); a yielded <see cref="Routine"/> is waited for.
/// Anything else ends the routine with an error.
/// </summary>
public abstract class Wait
{
    private Wait() { }

    internal abstract WaitKind Kind { get; }

    /// <summary>Resume at the next frame.</summary>
    public static Wait NextFrame { get; } = new Frame();

    /// <summary>Resume after the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new Physics();

    /// <summary>Resume at the first frame whose game time is past now + seconds (so less than a frame means next frame).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>The same in real time, unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealTime(seconds);

    /// <summary>Resume at the first later frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, true);

    /// <summary>Resume at the first later frame on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition, false);

    internal enum WaitKind { Frame, Physics, GameSeconds, RealSeconds, Condition }

    private sealed class Frame : Wait { internal override WaitKind Kind => WaitKind.Frame; }

    private sealed class Physics : Wait { internal override WaitKind Kind => WaitKind.Physics; }

    internal sealed class GameSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
        internal override WaitKind Kind => WaitKind.GameSeconds;
    }

    internal sealed class RealTime(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
        internal override WaitKind Kind => WaitKind.RealSeconds;
    }

    internal sealed class Condition(Func<bool> test, bool until) : Wait
    {
        public bool Holds() => test() == until;
        internal override WaitKind Kind => WaitKind.Condition;
    }
}
