namespace Fernmoor.Engine.Animation;

/// <summary>A call by name at a normalized time (0..1) of a state's clip, with an optional argument.</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
