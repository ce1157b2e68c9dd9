using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.Effects;

/// <summary>A trail left behind its object while <see cref="Emitting"/>; the front end keeps the points and fades them over <see cref="Time"/>, in the material colour.</summary>
public sealed class TrailEmitter : Renderer
{
    public TrailEmitter() => CastShadows = false;

    public bool Emitting { get; set; } = true;

    /// <summary>Seconds a point of the trail stays visible.</summary>
    public float Time { get; set; } = 0.5f;

    public float Width { get; set; } = 0.2f;

    /// <summary>Bumped by <see cref="Clear"/>: the front end drops the points it holds.</summary>
    public int ClearCount { get; private set; }

    public void Clear() => ClearCount++;
}
