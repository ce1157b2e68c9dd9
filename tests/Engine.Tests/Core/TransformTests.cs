/*
 * Fixes the engine's axis and angle conventions: forward is +Z, right is +X, and positive yaw
 * turns forward towards right. The tests need no scene; they create objects on a bare GameEngine,
 * set local or world values, and compare the derived ones through Near.
 */
using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Rotations leave small rounding errors, so points count as equal when less than 0.0001 apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void PositiveYawTurnsForwardTowardsRight(float yaw, float x, float z)
    {
        var go = new GameEngine().CreateObject("t");
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(x, 0, z), go.Transform.Forward);
        // Compares through DeltaAngle because 180 and -180 degrees are the same heading.
        Assert.Equal(0f, MathX.DeltaAngle(yaw, MathX.Yaw(go.Transform.Forward)), 3);
    }

    [Fact]
    public void WorldValuesFollowTheParentAndSurviveReparenting()
    {
        var engine = new GameEngine();
        var parent = engine.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = engine.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's 90 degree yaw turns the local (0, 0, 2) into (2, 0, 0), which added to (10,
        // 0, 0) gives (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
    }

    [Fact]
    public void SignedAngleAndLookRotationAgreeWithTheYawConvention()
    {
        Assert.Equal(90f, MathX.SignedAngle(MathX.Forward, MathX.Right, MathX.Up), 3);
        Assert.Equal(-90f, MathX.SignedAngle(MathX.Forward, -MathX.Right, MathX.Up), 3);
        // The direction has length 1.41, so it need not be normalised first.
        var q = MathX.LookRotation(new Vector3(1, 0, 1));
        Assert.Equal(45f, MathX.ToEuler(q).Y, 3);
        Assert.Equal(0.5f, MathX.Clamp01(0.5f));
        Assert.Equal(1f, MathX.Clamp01(3f));
        Assert.Equal(8f, MathX.MoveTowards(5f, 10f, 3f));
    }
}
