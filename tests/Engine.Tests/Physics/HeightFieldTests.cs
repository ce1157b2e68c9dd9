/*
 * Checks a HeightField on its own, without an engine: heights and normals between samples, the
 * walkable mask, water areas, the version counter and argument checks. Field() makes a fresh small
 * grid on each call, so edits in one test cannot reach another. The expected values follow from
 * the field's origin and its spacing, which is the size divided by one less than the sample count.
 */
using System.Numerics;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Physics;

public class HeightFieldTests
{
    // 3x3 samples over 10x10 m starting at (100, 5, 200): cells of 5 m.
    private static HeightField Field()
    {
        var f = new HeightField(3, 3, 10f, 10f, new Vector3(100f, 5f, 200f));
        // Heights are absolute, not added to the origin's 5: the sample set to 7 reads back as 7.
        // The middle of the first cell is then (5 + 7 + 5 + 9) / 4 = 6.5.
        f.SetHeight(1, 0, 7f);
        f.SetHeight(1, 1, 9f);
        return f;
    }

    [Theory]
    [InlineData(100f, 200f, 5f)]     // sample (0,0) keeps the origin height
    [InlineData(105f, 205f, 9f)]     // a sample exactly
    [InlineData(102.5f, 200f, 6f)]   // halfway along x
    [InlineData(102.5f, 202.5f, 6.5f)] // middle of a cell: mean of its four corners
    [InlineData(50f, 200f, 5f)]      // beyond the edge: clamped
    [InlineData(105f, 150f, 7f)]     // beyond the near z edge at x of sample 1
    public void SampleHeightIsBilinearAndClamped(float x, float z, float expected)
    {
        Assert.Equal(expected, Field().SampleHeight(x, z), 4);
    }

    [Fact]
    public void NormalIsUnitAndLeansAwayFromTheRise()
    {
        var f = new HeightField(2, 2, 10f, 10f, Vector3.Zero);
        f.SetHeight(1, 0, 10f);
        f.SetHeight(1, 1, 10f); // rises 1:1 toward +x
        var n = f.SampleNormal(5f, 5f);
        Assert.Equal(1f, n.Length(), 4);
        Assert.True(n.Y > 0f);
        // A slope of 1 gives (-1, 1, 0) divided by its length √2, so x is about -0.707.
        Assert.Equal(-MathF.Sqrt(0.5f), n.X, 4);
        Assert.Equal(0f, n.Z, 4);
        Assert.Equal(Vector3.UnitY, new HeightField(2, 2, 1f, 1f, Vector3.Zero).SampleNormal(0.3f, 0.3f));
    }

    [Fact]
    public void WalkableMaskAndBounds()
    {
        var f = Field();
        // With 5 m spacing x = 101 lies 0.2 of a cell from sample 0 and x = 104 lies 0.8, so only
        // the first reads the sample switched off below.
        Assert.True(f.IsWalkable(101f, 201f));
        f.SetWalkable(0, 0, false);
        Assert.False(f.IsWalkable(101f, 201f));
        Assert.True(f.IsWalkable(104f, 201f)); // nearest sample is (1,0)
        Assert.False(f.IsWalkable(99f, 201f)); // outside is never walkable
        Assert.True(f.Contains(110f, 210f));
        Assert.False(f.Contains(110.1f, 210f));
    }

    [Fact]
    public void WaterAreasRectangleAndRoundTheHighestWins()
    {
        var f = Field();
        // The second vector holds half extents: the pond spans x 100 to 104. It lies under the
        // ground's 5 and still reports its level, so WaterLevelAt does not compare with the
        // terrain.
        f.Water.Add(new WaterArea("Pond", new Vector2(102f, 202f), new Vector2(2f, 1f), 4f));
        f.Water.Add(new WaterArea("Lake", new Vector2(108f, 208f), new Vector2(2f, 2f), 6f, Round: true));
        f.Water.Add(new WaterArea("Flood", new Vector2(103f, 202f), new Vector2(1f, 1f), 4.5f));
        Assert.Equal(4f, f.WaterLevelAt(100.5f, 202f));
        Assert.Equal(4.5f, f.WaterLevelAt(103f, 202f));
        Assert.True(f.IsWater(109f, 209f));
        Assert.False(f.IsWater(109.9f, 209.9f)); // corner of the round lake's square is dry
        Assert.Null(f.WaterLevelAt(105f, 205f));
    }

    [Fact]
    public void EveryEditBumpsTheVersion()
    {
        var f = Field();
        // Order matters, as the edits share one field: replacing Water[0] needs the area added
        // just before it.
        var edits = new Action[]
        {
            () => f.SetHeight(2, 2, 1f),
            () => f.SetWalkable(2, 2, false),
            () => f.Water.Add(new WaterArea("W", Vector2.Zero, Vector2.One, 0f)),
            () => f.Water[0] = f.Water[0] with { Level = 3f },
            () => f.Water.Clear(),
            () => f.Fill((x, z) => x - z),
        };
        foreach (var edit in edits)
        {
            var before = f.Version;
            edit();
            Assert.True(f.Version > before);
            Assert.Equal(f.Version, f.Version); // reading alone does not bump
        }
    }

    [Fact]
    public void BadSamplesAndSizesAreRejected()
    {
        // Sample indices run from 0 to 2 here and throw outside that, unlike world positions,
        // which SampleHeight clamps.
        Assert.Throws<ArgumentOutOfRangeException>(() => Field().GetHeight(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Field().SetWalkable(-1, 0, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeightField(1, 5, 1f, 1f, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeightField(2, 2, 0f, 1f, Vector3.Zero));
    }
}
