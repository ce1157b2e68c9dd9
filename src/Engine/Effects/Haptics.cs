using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Effects;

/// <summary>Short vibration pulses; recorded for tests, drained by the front end (the desktop has no motor).</summary>
public sealed class Haptics : EngineSystem
{
    private readonly CueLog<HapticPulse> _pulses = new();

    public bool Enabled { get; set; } = true;

    public IReadOnlyCollection<HapticPulse> History => _pulses.History;

    public int CountOf(HapticKind kind) => _pulses.History.Count(p => p.Kind == kind);

    public void Light() => Pulse(HapticKind.Light);

    public void Medium() => Pulse(HapticKind.Medium);

    public void Pulse(HapticKind kind)
    {
        if (Enabled) _pulses.Add(new HapticPulse(kind, Engine.Clock.FrameCount));
    }

    public void Drain(List<HapticPulse> into) => _pulses.Drain(into);
}
