/*
 * Writes fill amounts to an Image and reads back values held within 0 to 1; NaN needs its own
 * care, as range comparisons are false for it.
 */
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountIsClampedOnWrite(float written, float read)
    {
        Image? bar = null;
        EngineFixture.WithScene(e => bar = e.CreateObject("Bar").Add<Image>());

        bar!.FillAmount = written;

        Assert.Equal(read, bar.FillAmount);
    }
}
