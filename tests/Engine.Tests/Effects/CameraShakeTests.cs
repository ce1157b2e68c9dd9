/*
 * Covers two effects that change over time: camera shake, driven by accumulated stress, and spine
 * bend, driven by how an object turns. The tests add the component, feed it input and step frames,
 * then check both the limits of its values and its return to rest.
 */
using System.Numerics;
using Fernmoor.Engine.Effects;

namespace Fernmoor.Engine.Tests.Effects;

public class CameraShakeTests
{
    [Fact]
    public void StressAddsUpToOneShakesAndDecaysToRest()
    {
        CameraShake? shake = null;
        var engine = EngineFixture.WithScene(e => shake = e.CreateObject("Cam").Add<CameraShake>());

        shake!.AddStress(0.7f);
        shake.AddStress(0.7f);
        // 0.7 + 0.7 would be 1.4, so the sum is capped at 1.
        Assert.Equal(1f, shake.Stress);

        engine.Frames(3);
        Assert.NotEqual(Vector3.Zero, shake.PositionOffset);
        Assert.True(shake.Stress < 1f);

        engine.Frames(60);
        // Exact zeros after about one second in total: the decay reaches rest instead of merely
        // approaching it.
        Assert.Equal(0f, shake.Stress);
        Assert.Equal(Vector3.Zero, shake.PositionOffset);
        Assert.Equal(Vector3.Zero, shake.AngleOffset);
    }

    [Fact]
    public void SpineBendValuesStayWithinZeroAndOne()
    {
        SpineBend? spine = null;
        EngineFixture.WithScene(e => spine = e.CreateObject("Lion").Add<SpineBend>());

        spine!.ReturnToPoseSpeed = 1.4f;
        spine.SlitherAmount = -0.2f;

        Assert.Equal((1f, 0f), (spine.ReturnToPoseSpeed, spine.SlitherAmount));
    }

    [Theory]
    [InlineData(0f, 20f, 1)]
    [InlineData(0f, -20f, -1)]
    [InlineData(1f, 20f, 0)]
    public void TheSpineCurvesWithTheTurnAsFarAsReturnToPoseLetsIt(float returnToPose, float degreesPerFrame, int sign)
    {
        SpineBend? spine = null;
        var engine = EngineFixture.WithScene(e => spine = e.CreateObject("Lion").Add<SpineBend>());
        spine!.ReturnToPoseSpeed = returnToPose;
        for (var i = 0; i < 30; i++)
        {
            // Rotation is set before the frame so the step sees the change. The yaw climbs to 580
            // degrees, so the curve must keep its side across full turns.
            spine.Transform.Rotation = Fernmoor.Engine.Core.MathX.Euler(0f, i * degreesPerFrame, 0f);
            engine.Frames(1);
        }
        Assert.Equal(sign, MathF.Sign(spine.Curve));
        Assert.InRange(MathF.Abs(spine.Curve), 0f, SpineBend.MaxCurve);
        spine.ReturnToPoseSpeed = 1f;
        // The rotation now stays put, and two seconds at full return speed straighten the spine.
        engine.Frames(120);
        Assert.True(MathF.Abs(spine.Curve) < 0.01f);
    }
}
