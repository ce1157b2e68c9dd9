namespace Fernmoor.Engine.Timing;

/// <summary>
/// The engine's one clock. Game code reads time only from here, never from the system.
/// Game time is scaled by <see cref="TimeScale"/> (0 freezes game time and physics);
/// unscaled and real time are not. Inside a physics step, <see cref="DeltaTime"/> and
/// <see cref="Time"/> report the fixed step and the physics time, so code written against
/// "delta time" behaves the same in frame and physics hooks.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedDelta = 0.02f;

    private Func<double>? _realTimeSource;
    private Func<DateTime> _localNow;
    private double _realAccumulated;
    private double _time;
    private double _fixedTime;
    private float _frameDelta;

    /// <param name="localNow">The local date and time; the machine's own when null, so a cool-down runs on across launches.</param>
    public Clock(Func<DateTime>? localNow = null) => _localNow = localNow ?? (static () => DateTime.Now);

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDelta;

    /// <summary>At most this many physics steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;

    /// <summary>
    /// Real seconds one frame's physics steps may take: a further step runs only while the steps so far,
    /// plus one more of their average cost, fit. Null takes half a frame at <see cref="TargetFrameRate"/>.
    /// </summary>
    public double? PhysicsStepBudget { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames per second the front end aims for; game code sets it, the desktop honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public int FrameCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta * TimeScale;

    public float UnscaledDeltaTime => _frameDelta;

    /// <summary>Scaled game time at this frame (the physics time inside a physics step).</summary>
    public double Time => InPhysicsStep ? _fixedTime : _time;

    public double FrameTime => _time;

    public double FixedTime => _fixedTime;

    public double UnscaledTime { get; private set; }

    public double RealTimeSinceStartup => _realTimeSource?.Invoke() ?? _realAccumulated;

    /// <summary>The machine's local date and time unless a test injects its own.</summary>
    public DateTime Now => _localNow();

    public void UseRealTimeSource(Func<double> source) => _realTimeSource = source;

    public void UseLocalTimeSource(Func<DateTime> source) => _localNow = source;

    internal void BeginFrame(float frameDelta)
    {
        if (frameDelta < 0 || float.IsNaN(frameDelta)) frameDelta = 0;
        _frameDelta = frameDelta;
        FrameCount++;
        UnscaledTime += frameDelta;
        _realAccumulated += frameDelta;
        _time += frameDelta * TimeScale;
    }

    /// <summary>
    /// True while another physics step is due and fits. The rule against the slow-frame spiral: a frame
    /// runs the steps its time owes, but at most <see cref="MaxPhysicsStepsPerFrame"/>, and after the first
    /// only while the next one fits in <see cref="PhysicsStepBudget"/> of real time (the steps so far,
    /// <paramref name="realSecondsSpent"/>, plus their average). What is left is dropped, never carried into
    /// the next frame: game time slows down instead of each slow frame making the next one slower.
    /// </summary>
    internal bool NextPhysicsStepDue(int stepsThisFrame, double realSecondsSpent = 0)
    {
        const double epsilon = 1e-9;
        if (FixedDeltaTime <= 0) return false;
        if (_fixedTime + FixedDeltaTime > _time + epsilon) return false;
        var budget = PhysicsStepBudget ?? 0.5 / (TargetFrameRate > 0 ? TargetFrameRate : 60);
        var fits = stepsThisFrame == 0 || realSecondsSpent * (stepsThisFrame + 1) / stepsThisFrame <= budget;
        if (stepsThisFrame >= MaxPhysicsStepsPerFrame || !fits)
        {
            _fixedTime = _time;
            return false;
        }
        return true;
    }

    internal void BeginPhysicsStep()
    {
        _fixedTime += FixedDeltaTime;
        InPhysicsStep = true;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;
}
