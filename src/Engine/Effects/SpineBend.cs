using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Effects;

/// <summary>
/// Lets the front end bend an animal's spine along its path. Return-to-pose 1 with slither 0 holds the
/// animated pose; 0 with 1 lets the body follow the path. Both are kept within 0..1; the component's
/// enabled flag switches the bending off. <see cref="Curve"/> is the bend the front end draws: it follows
/// the body's turn rate, eased, as far as return-to-pose lets it.
/// </summary>
public sealed class SpineBend : Component
{
    /// <summary>Radians of bend per degree a second of turning, and the most the spine bends.</summary>
    public const float CurvePerTurn = 0.004f;
    public const float MaxCurve = 0.6f;
    public const float Easing = 6f;

    private float _returnToPose = 1f;
    private float _slither;
    [NotCopied] private float _lastYaw = float.NaN;

    public float ReturnToPoseSpeed
    {
        get => _returnToPose;
        set => _returnToPose = MathX.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    public float SlitherAmount
    {
        get => _slither;
        set => _slither = MathX.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    /// <summary>The spine's bend in radians about the body's up axis, positive turning clockwise seen from above.</summary>
    public float Curve { get; private set; }

    protected internal override void OnLateFrame()
    {
        var dt = Engine.Clock.DeltaTime;
        var yaw = MathX.ToEuler(Transform.Rotation).Y;
        var rate = float.IsNaN(_lastYaw) || dt <= 0f ? 0f : MathX.DeltaAngle(_lastYaw, yaw) / dt;
        _lastYaw = yaw;
        var target = Math.Clamp(rate * CurvePerTurn, -MaxCurve, MaxCurve) * (1f - _returnToPose);
        Curve += (target - Curve) * MathX.Clamp01(dt * Easing);
    }
}
