using Xunit.Abstractions;

namespace Fernmoor.Game.Tests.PlayThrough;

public sealed class BearRoadTests(ITestOutputHelper output) : PlayThroughTests(output, "bear")
{
    [Theory]
    [InlineData(RoadMode.Straight)]
    [InlineData(RoadMode.RestartEachStep)]
    [InlineData(RoadMode.Crash)]
    public void TheRoadIsPlayedToItsEnd(RoadMode mode) => Play(mode);
}
