using System.Numerics;

namespace Fernmoor.Desktop.Tests;

public class ViewFrustumTests
{
    // From the origin along +z, 60 degrees high on a 16:9 screen (about 45.7 degrees each side), fog's end at 100.
    private static readonly ViewFrustum View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)] // behind
    [InlineData(0f, 0f, -2f, 3f, true)] // behind, but holding the eye
    [InlineData(9f, 0f, 10f, 0.1f, true)] // 42 degrees right: inside the side
    [InlineData(-12f, 0f, 10f, 0.1f, false)] // 50 degrees left: outside
    [InlineData(12f, 0f, 10f, 3f, true)] // outside, but reaching in
    [InlineData(0f, 5f, 10f, 0.1f, true)] // 27 degrees up: inside the top
    [InlineData(0f, -7f, 10f, 0.1f, false)] // 35 degrees down: below the bottom though inside the screen's width
    [InlineData(0f, 0f, 150f, 10f, false)] // past the fog's end
    [InlineData(0f, 0f, 105f, 10f, true)] // reaching back inside it
    public void KeepsWhatMayShowOnTheScreen(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View.MaySee(new Vector3(x, y, z), radius));

    [Fact]
    public void AViewStraightDownStillHasSides() =>
        Assert.False(new ViewFrustum(Vector3.Zero, -Vector3.UnitY, Vector3.UnitY, 60f, 1f, 100f).MaySee(new Vector3(0f, 0f, 50f), 1f));
}
