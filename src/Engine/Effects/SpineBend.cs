using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Effects;

/// <summary>
/// Lets the front end bend an animal's spine along its path. Return-to-pose 1 with slither 0 holds the
/// animated pose; 0 with 1 lets the body follow the path. Both are kept within 0..1; the component's
/// enabled flag switches the bending off.
/// </summary>
public sealed class SpineBend : Component
{
    private float _returnToPose = 1f;
    private float _slither;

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
}
