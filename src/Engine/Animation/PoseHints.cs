namespace Fernmoor.Engine.Animation;

/// <summary>What a body can be seen doing besides moving, for the front end that poses its model.</summary>
public enum BodyPose
{
    Eating,
    Drinking,
    Swimming,
    Attacking,
    Dead,
}

/// <summary>One parameter or state that shows a pose; <see cref="Stride"/> is how fast it means the body moves.</summary>
public readonly record struct PoseCue(string Name, bool IsState, float Stride)
{
    /// <summary>A parameter: a bool set, a trigger waiting, an int or float above 0 (a float's value times the stride).</summary>
    public static PoseCue Parameter(string name, float stride = 1f) => new(name, false, stride);

    /// <summary>A state, while it plays.</summary>
    public static PoseCue State(string name, float stride = 1f) => new(name, true, stride);
}

/// <summary>
/// Which of a controller's parameters and states mean moving (and how fast), eating, drinking, swimming,
/// attacking and lying dead, declared with the table so a front end poses a model without knowing the
/// game's names. The stride is the largest of the moving cues (1 a full run); any cue of a pose shows it.
/// Reading allocates nothing.
/// </summary>
public sealed class PoseHints
{
    private static readonly int PoseCount = Enum.GetValues<BodyPose>().Length;

    private readonly List<(PoseCue Cue, ParameterType Type)> _moving = new();
    private readonly List<(PoseCue Cue, ParameterType Type)>[] _poses;

    internal PoseHints() => _poses = Enumerable.Range(0, PoseCount).Select(_ => new List<(PoseCue, ParameterType)>()).ToArray();

    public bool IsEmpty => _moving.Count == 0 && _poses.All(p => p.Count == 0);

    public IEnumerable<PoseCue> MovingCues => _moving.Select(m => m.Cue);

    public IEnumerable<PoseCue> CuesOf(BodyPose pose) => _poses[(int)pose].Select(m => m.Cue);

    /// <summary>How fast the body moves now: 0 at rest, 1 a full run.</summary>
    public float Stride(Animator animator)
    {
        var stride = 0f;
        foreach (var (cue, type) in _moving) stride = MathF.Max(stride, Value(animator, cue, type) * cue.Stride);
        return stride;
    }

    public bool Shows(Animator animator, BodyPose pose)
    {
        foreach (var (cue, type) in _poses[(int)pose])
            if (Value(animator, cue, type) > 0f) return true;
        return false;
    }

    internal void AddMoving(PoseCue cue, ParameterType type) => _moving.Add((cue, type));

    internal void Add(BodyPose pose, PoseCue cue, ParameterType type) => _poses[(int)pose].Add((cue, type));

    /// <summary>A state is 1 while it plays; a bool or trigger 1 when set; a number its value.</summary>
    private static float Value(Animator animator, PoseCue cue, ParameterType type)
    {
        if (cue.IsState) return animator.IsInState(cue.Name) ? 1f : 0f;
        return type switch
        {
            ParameterType.Bool => animator.GetBool(cue.Name) ? 1f : 0f,
            ParameterType.Trigger => animator.IsTriggerSet(cue.Name) ? 1f : 0f,
            ParameterType.Int => animator.GetInt(cue.Name),
            _ => animator.GetFloat(cue.Name),
        };
    }
}
