using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the terrain's walkable cells, around blocked cells and,
/// unless <see cref="AllowWater"/>, around water. Moves each frame: accelerates toward the next corner,
/// slows to stop within <see cref="StoppingDistance"/>, turns its object along its motion and keeps it on
/// the ground. Setting the same destination again is free: a new plan is made only when the goal moves
/// beyond <see cref="GoalTolerance"/>, the agent is put off its path by code, or the ground changes.
/// </summary>
public sealed class NavAgent : Component
{
    [NotCopied] private readonly List<Vector3> _corners = new();
    [NotCopied] private NavigationSystem? _system;
    [NotCopied] private Vector3 _lastPosition;
    [NotCopied] internal int Corner;
    [NotCopied] internal int PlannedOnGridVersion = -1;
    private Vector3 _destination;
    private bool _hasDestination;

    /// <summary>Metres per second at full pace.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the object turns toward its motion.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Metres per second squared, speeding up and slowing down.</summary>
    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Height of the object above the ground.</summary>
    public float BaseOffset { get; set; }

    /// <summary>The agent's area includes water.</summary>
    public bool AllowWater { get; set; }

    /// <summary>A new goal closer than this to the current one keeps the current path.</summary>
    public float GoalTolerance { get; set; } = 0.25f;

    /// <summary>Stopped agents brake and stand; the destination and path stay for when they go on.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public Vector3 Velocity { get; internal set; }

    public bool PathPending { get; internal set; }

    public bool HasPath => !PathPending && _corners.Count > 0;

    /// <summary>The path's corners, from where it was planned to its end.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Metres left along the path (straight-line while a plan is pending, 0 without a path).</summary>
    public float RemainingDistance
    {
        get
        {
            var p = Transform.Position;
            if (PathPending) return Flat(_destination - p).Length();
            if (_corners.Count == 0) return 0f;
            var total = 0f;
            var from = p;
            for (var i = Math.Min(Corner, _corners.Count - 1); i < _corners.Count; i++)
            {
                total += Flat(_corners[i] - from).Length();
                from = _corners[i];
            }

            return total;
        }
    }

    /// <summary>Plans (at the next navigation update) a path to <paramref name="target"/>.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        if (_hasDestination && (PathPending || _corners.Count > 0) && Flat(target - _destination).Length() <= GoalTolerance) return true;
        _destination = target;
        _hasDestination = true;
        PathPending = true;
        return true;
    }

    /// <summary>Drops the path and the destination; the agent brakes.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _hasDestination = false;
        PathPending = false;
    }

    /// <summary>Moves the agent at once (onto the ground), without walking; a path is planned again from there.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        Velocity = Vector3.Zero;
        _system?.KeepOnGround(this);
        _lastPosition = Transform.Position;
        if (_hasDestination) PathPending = true;
    }

    protected internal override void OnEnable()
    {
        // The last placed position stays, so a move made while switched off is noticed as one.
        _system = Engine.GetSystem<NavigationSystem>();
        _system.Add(this);
    }

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        _system?.Remove(this);
    }

    internal bool HasDestination => _hasDestination;

    internal List<Vector3> CornerList => _corners;

    internal void Planned()
    {
        PathPending = false;
        Corner = Math.Min(1, _corners.Count - 1);
    }

    /// <summary>True when code moved the object since the agent last placed it.</summary>
    internal bool MovedByCode() => Vector3.DistanceSquared(Transform.Position, _lastPosition) > 1e-8f;

    internal void Placed() => _lastPosition = Transform.Position;

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
