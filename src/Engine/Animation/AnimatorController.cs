namespace Fernmoor.Engine.Animation;

/// <summary>
/// The data table of a creature's animation: parameters, states (the first added is the default unless
/// set), transitions and events, built in code and shared by every animator that plays it:
/// <code>
/// new AnimatorController("lion")
///     .Float("Magnitude").Bool("isFighting").Trigger("Attack")
///     .State("Idle", 2f).State("Run", 0.8f).State("Bite", 0.6f, loop: false)
///     .Transition("Idle", "Run", AnimatorCondition.Greater("Magnitude", 0.1f))
///     .FromAny("Bite", AnimatorCondition.If("Attack"))
///     .Transition("Bite", "Idle", exitTime: 1f)
///     .Event("Bite", 0.5f, "HitEnemy")
///     .Moving(PoseCue.Parameter("Magnitude"))
///     .Pose(BodyPose.Attacking, PoseCue.State("Bite"), PoseCue.Parameter("isFighting"));
/// </code>
/// Transitions are tried in the order added, those from any state first. <see cref="Poses"/> tells a front end
/// which parameters and states show the body moving, eating, drinking, swimming, attacking or dead.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private string? _defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public string? DefaultState => _defaultState;

    public IReadOnlyCollection<AnimatorParameter> Parameters => _parameters.Values;

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The poses this table declares; empty for a table that moves no body.</summary>
    public PoseHints Poses { get; } = new();

    public AnimatorParameter? GetParameter(string name) => _parameters.GetValueOrDefault(name);

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public AnimatorController Bool(string name, bool value = false) => Parameter(name, ParameterType.Bool, value ? 1f : 0f);

    public AnimatorController Float(string name, float value = 0f) => Parameter(name, ParameterType.Float, value);

    public AnimatorController Int(string name, int value = 0) => Parameter(name, ParameterType.Int, value);

    public AnimatorController Trigger(string name) => Parameter(name, ParameterType.Trigger, 0f);

    private AnimatorController Parameter(string name, ParameterType type, float value)
    {
        _parameters[name] = new AnimatorParameter(name, type, value);
        return this;
    }

    /// <param name="length">Clip length in seconds; 0 makes a state that finishes at once.</param>
    public AnimatorController State(string name, float length, bool loop = true, float speed = 1f)
    {
        _states[name] = new AnimatorState(name, Math.Max(0f, length), loop) { Speed = speed };
        _defaultState ??= name;
        return this;
    }

    public AnimatorController Default(string state)
    {
        Require(state);
        _defaultState = state;
        return this;
    }

    public AnimatorController Transition(string from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(new AnimatorTransition(Require(from), Require(to), conditions));

    public AnimatorController Transition(string from, string to, float exitTime, params AnimatorCondition[] conditions) =>
        AddTransition(new AnimatorTransition(Require(from), Require(to), conditions, exitTime));

    public AnimatorController FromAny(string to, params AnimatorCondition[] conditions) =>
        AddTransition(new AnimatorTransition(null, Require(to), conditions));

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        if (transition.From is not null) Require(transition.From);
        Require(transition.To);
        foreach (var c in transition.Conditions)
            if (!_parameters.ContainsKey(c.Parameter))
                throw new ArgumentException($"Controller '{Name}' has no parameter '{c.Parameter}'");
        _transitions.Add(transition);
        return this;
    }

    public AnimatorController Event(string state, float normalizedTime, string method, object? argument = null)
    {
        _states[Require(state)].AddEvent(new AnimationEvent(normalizedTime, method, argument));
        return this;
    }

    /// <summary>Declares what shows the body moving; each cue's stride says how fast (1 a full run).</summary>
    public AnimatorController Moving(params PoseCue[] cues)
    {
        foreach (var cue in cues) Poses.AddMoving(cue, TypeOf(cue));
        return this;
    }

    /// <summary>Declares what shows a pose; any one of the cues holding shows it.</summary>
    public AnimatorController Pose(BodyPose pose, params PoseCue[] cues)
    {
        foreach (var cue in cues) Poses.Add(pose, cue, TypeOf(cue));
        return this;
    }

    private ParameterType TypeOf(PoseCue cue)
    {
        if (cue.IsState)
        {
            Require(cue.Name);
            return default;
        }
        return _parameters.TryGetValue(cue.Name, out var p) ? p.Type : throw new ArgumentException($"Controller '{Name}' has no parameter '{cue.Name}'");
    }

    private string Require(string state) =>
        _states.ContainsKey(state) ? state : throw new ArgumentException($"Controller '{Name}' has no state '{state}'");
}
