using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>Swings its object 60° to each side about the vertical axis, timed from the scene's start.</summary>
public sealed class Rotate : Behaviour
{
    [NotCopied] private double _start;

    protected override void OnCreate() => _start = Clock.Time;

    protected override void OnFrame() =>
        Transform.Rotation = MathX.Euler(0f, 60f * MathF.Sin((float)(Clock.Time - _start)), 0f);
}
