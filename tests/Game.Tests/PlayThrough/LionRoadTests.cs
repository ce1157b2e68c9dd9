using Xunit.Abstractions;

namespace Fernmoor.Game.Tests.PlayThrough;

public sealed class LionRoadTests(ITestOutputHelper output) : PlayThroughTests(output, "lion")
{
    [Theory]
    [InlineData(RoadMode.Straight)]
    [InlineData(RoadMode.RestartEachStep)]
    [InlineData(RoadMode.Crash)]
    public void TheRoadIsPlayedToItsEnd(RoadMode mode) => Play(mode);
}
