using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/>. Each frame (after routines, in the animation system) the
/// current state's normalized time advances by game time × <see cref="Speed"/> × the state's speed ÷ clip
/// length; the events passed on the way are collected, then one transition may be taken (from any state
/// first, then from the current one; triggers it tests are consumed), then the events are called by name on
/// every behaviour of this object that has the method, through the engine's dispatcher. A looping clip fires
/// each event once per loop; a clip that does not loop fires them once and holds its last pose.
/// <para>
/// Parameter values and the state survive switching the object off; <see cref="Rebind"/> returns to the
/// controller's default state and values. Unknown parameters or states are reported once and ignored.
/// The front end poses the model from <see cref="CurrentState"/>, <see cref="ClipProgress"/> and the
/// parameters, blending from <see cref="PreviousState"/> by <see cref="Blend"/>.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    [NotCopied] private Dictionary<string, float>? _values;
    [NotCopied] private HashSet<string>? _reported;
    [NotCopied] private AnimatorState? _state;
    [NotCopied] private string? _previous;
    [NotCopied] private float _previousProgress;
    [NotCopied] private float _blendDuration;
    [NotCopied] private float _blend = 1f;
    [NotCopied] private float _time;
    [NotCopied] private bool _fresh;
    [NotCopied] private readonly List<AnimationEvent> _due = new();

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = null;
            _state = null;
            Build();
        }
    }

    public float Speed { get; set; } = 1f;

    public string CurrentState => EnsureState()?.Name ?? "";

    /// <summary>Clips played in the current state: the whole part counts finished loops.</summary>
    public float NormalizedTime
    {
        get
        {
            EnsureState();
            return _time;
        }
    }

    /// <summary>Where in its clip the current state is, 0..1 (a loop wraps, a single play holds at 1).</summary>
    public float ClipProgress => Progress(EnsureState(), NormalizedTime);

    public float CurrentClipLength => EnsureState()?.Length ?? 0f;

    /// <summary>The state blended out of after the last change, empty when none.</summary>
    public string PreviousState => _previous ?? "";

    public float PreviousClipProgress => _previousProgress;

    /// <summary>Weight of the current state against the previous one, 0..1.</summary>
    public float Blend => _blend;

    public bool IsInState(string state) => CurrentState == state;

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(name, ParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, ParameterType.Bool) != 0f;

    public void SetFloat(string name, float value) => Set(name, ParameterType.Float, value);

    public float GetFloat(string name) => Get(name, ParameterType.Float);

    public void SetInt(string name, int value) => Set(name, ParameterType.Int, value);

    public int GetInt(string name) => (int)Get(name, ParameterType.Int);

    public void SetTrigger(string name) => Set(name, ParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, ParameterType.Trigger, 0f);

    public bool IsTriggerSet(string name) => Get(name, ParameterType.Trigger) != 0f;

    private void Set(string name, ParameterType type, float value)
    {
        if (!Check(name, type)) return;
        Values[name] = value;
    }

    private float Get(string name, ParameterType type) => Check(name, type) ? Values[name] : 0f;

    private bool Check(string name, ParameterType type)
    {
        var p = _controller?.GetParameter(name);
        if (p is not null && p.Type == type) return true;
        // Told once; a caller that keeps setting it every frame must not build the message every time.
        _badParameters ??= new HashSet<(string, ParameterType)>();
        if (_badParameters.Add((name, type))) Report(p is null ? $"has no parameter '{name}'" : $"parameter '{name}' is a {p.Type}, not a {type}");
        return false;
    }

    private Dictionary<string, float> Values
    {
        get
        {
            if (_values is not null) return _values;
            _values = new Dictionary<string, float>(StringComparer.Ordinal);
            FillDefaults(_values);
            return _values;
        }
    }

    private void FillDefaults(Dictionary<string, float>? values)
    {
        if (values is null) return;
        values.Clear();
        if (_controller is not null)
            foreach (var p in _controller.Parameters) values[p.Name] = p.Default;
    }

    // The values and the event receivers are made with the world, not at the first trigger or event in play.
    private void Build()
    {
        _ = Values;
        if (_controller is null || !Started) return;
        var components = GameObject.Components;
        foreach (var state in _controller.States)
        {
            _due.EnsureCapacity(state.Events.Count);
            foreach (var e in state.Events)
            {
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Behaviour b) Engine.Dispatcher.Prepare(b.GetType(), e.Method);
            }
        }
    }

    protected internal override void OnCreate() => Build();

    protected internal override void OnStart() => Build();

    // ---- states ----

    /// <summary>Switches to a state at once, at a normalized time (default the clip's start).</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var s = _controller?.GetState(state);
        if (s is null)
        {
            // Told once per name; the message is not built again for a caller that keeps asking.
            _missingStates ??= new HashSet<string>(StringComparer.Ordinal);
            if (_missingStates.Add(state)) Report($"has no state '{state}'");
            return;
        }
        Enter(s, normalizedTime, 0f);
    }

    /// <summary>Back to the default state at its start, with every parameter at its default.</summary>
    public void Rebind()
    {
        FillDefaults(_values);
        _state = null;
        _previous = null;
        _blend = 1f;
        EnsureState();
    }

    private AnimatorState? EnsureState()
    {
        if (_state is null && _controller?.DefaultState is { } d) Enter(_controller.GetState(d)!, 0f, 0f);
        return _state;
    }

    private void Enter(AnimatorState state, float normalizedTime, float blendDuration)
    {
        if (_state is not null)
        {
            _previous = _state.Name;
            _previousProgress = Progress(_state, _time);
        }
        _state = state;
        _time = normalizedTime;
        _fresh = true;
        _blendDuration = blendDuration;
        _blend = blendDuration > 0f ? 0f : 1f;
    }

    private static float Progress(AnimatorState? state, float time)
    {
        if (state is null) return 0f;
        if (!state.Loop) return Math.Clamp(time, 0f, 1f);
        return time - MathF.Floor(time);
    }

    // ---- stepping ----

    internal void Step(float dt)
    {
        var state = EnsureState();
        if (state is null) return;
        if (_blend < 1f) _blend = _blendDuration > 0f ? Math.Min(1f, _blend + dt / _blendDuration) : 1f;

        var before = _time;
        var rate = Speed * state.Speed;
        _time += state.Length > 0f ? dt * rate / state.Length : (rate != 0f ? 1f : 0f);
        CollectEvents(state, before, _time, _fresh);
        _fresh = false;

        TakeTransition(state);

        // Only this step fills the list, so the handlers cannot change it under us; an animator
        // switched off by one event calls no more.
        for (var i = 0; i < _due.Count && IsActiveAndEnabled; i++) Fire(_due[i]);
        _due.Clear();
    }

    /// <summary>Events whose time lies in (from, to] of any loop; at a state's start an event at 0 counts.</summary>
    private void CollectEvents(AnimatorState state, float from, float to, bool includeStart)
    {
        if (state.Events.Count == 0 || to <= from) return;
        var last = state.Loop ? (int)MathF.Floor(to) : 0;
        var first = state.Loop ? (int)MathF.Floor(from) : 0;
        // A huge step (a long pause, a tiny clip) fires each event a bounded number of times.
        first = Math.Max(first, last - 8);
        for (var loop = first; loop <= last; loop++)
        {
            for (var i = 0; i < state.Events.Count; i++)
            {
                var e = state.Events[i];
                var at = loop + e.Time;
                var after = includeStart && loop == first ? at >= from : at > from;
                if (after && at <= to) _due.Add(e);
            }
        }
    }

    private void TakeTransition(AnimatorState state)
    {
        // Index loops over the shared tables: this runs for every animator every frame.
        var transitions = _controller!.Transitions;
        for (var pass = 0; pass < 2; pass++)
        {
            var fromAny = pass == 0;
            for (var i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                if ((t.From is null) != fromAny) continue;
                if (t.From is not null && t.From != state.Name) continue;
                if (t.From is null && t.To == state.Name && !t.ToSelf) continue;
                if (t.ExitTime is { } exit && _time < exit) continue;
                if (!ConditionsHold(t)) continue;
                for (var c = 0; c < t.Conditions.Count; c++)
                {
                    var name = t.Conditions[c].Parameter;
                    if (_controller.GetParameter(name)!.Type == ParameterType.Trigger) Values[name] = 0f;
                }
                Enter(_controller.GetState(t.To)!, 0f, t.Duration);
                return;
            }
        }
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var values = Values;
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var c = t.Conditions[i];
            if (!c.Holds(values.GetValueOrDefault(c.Parameter))) return false;
        }
        return true;
    }

    private void Fire(AnimationEvent e)
    {
        var receivers = 0;
        var components = GameObject.Components;
        // Count first: a receiver may add or remove components while it runs.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed || Engine.Dispatcher.Resolve(b.GetType(), e.Method) is null) continue;
            receivers++;
            Engine.Dispatcher.Call(b, e.Method, e.Argument);
        }
        if (receivers != 0) return;
        // A clip fires its events every loop: the message is built only the first time.
        _silentEvents ??= new HashSet<string>(StringComparer.Ordinal);
        if (_silentEvents.Add(e.Method)) Report($"event '{e.Method}' has no receiver");
    }

    [NotCopied] private HashSet<string>? _missingStates;

    [NotCopied] private HashSet<string>? _silentEvents;

    [NotCopied] private HashSet<(string, ParameterType)>? _badParameters;

    private void Report(string problem)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reported.Add(problem)) Engine.Log.Warning($"Animator on '{GameObject.Name}' ({_controller?.Name ?? "no controller"}) {problem}");
    }

    protected internal override void OnEnable() => Engine.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDisable() => Engine.GetSystem<AnimationSystem>().Remove(this);
}
