using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Effects;

/// <summary>
/// A shake receiver for a camera: hits add stress (kept within 0..1), stress decays linearly with game
/// time, and the shake grows with the square of stress so small knocks stay subtle. The front end adds
/// <see cref="PositionOffset"/> and <see cref="AngleOffset"/> to the camera when it draws; the camera's
/// transform itself is left to its controller.
/// </summary>
public sealed class CameraShake : Component
{
    private float _stress;
    [NotCopied] private float _clock;

    public float Stress => _stress;

    /// <summary>Stress lost per second.</summary>
    public float DecayPerSecond { get; set; } = 1.5f;

    /// <summary>Largest position offset in world units, at full stress.</summary>
    public float MaxOffset { get; set; } = 0.3f;

    /// <summary>Largest turn in degrees about each axis, at full stress.</summary>
    public float MaxAngle { get; set; } = 3f;

    /// <summary>How fast the shake wobbles.</summary>
    public float Frequency { get; set; } = 25f;

    public Vector3 PositionOffset { get; private set; }

    /// <summary>Pitch, yaw and roll offsets in degrees.</summary>
    public Vector3 AngleOffset { get; private set; }

    public void AddStress(float amount)
    {
        if (float.IsNaN(amount)) return;
        _stress = MathX.Clamp01(_stress + amount);
    }

    protected internal override void OnLateFrame()
    {
        var dt = Engine.Clock.DeltaTime;
        _stress = Math.Max(0f, _stress - DecayPerSecond * dt);
        if (_stress <= 0f)
        {
            PositionOffset = Vector3.Zero;
            AngleOffset = Vector3.Zero;
            return;
        }
        _clock += dt * Frequency;
        var shake = _stress * _stress;
        var wobble = new Vector3(Wave(_clock, 0f), Wave(_clock, 1.7f), Wave(_clock, 3.1f));
        PositionOffset = wobble * (shake * MaxOffset);
        AngleOffset = new Vector3(wobble.Y, wobble.Z, wobble.X) * (shake * MaxAngle);
    }

    // A smooth, non-repeating-looking wave in -1..1 without any random state.
    private static float Wave(float t, float phase) => (MathF.Sin(t + phase) + MathF.Sin(t * 1.618f + phase * 2.3f)) * 0.5f;
}
