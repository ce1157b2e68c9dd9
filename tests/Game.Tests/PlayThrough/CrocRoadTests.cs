using Xunit.Abstractions;

namespace Fernmoor.Game.Tests.PlayThrough;

public sealed class CrocRoadTests(ITestOutputHelper output) : PlayThroughTests(output, "crocodile")
{
    [Theory]
    [InlineData(RoadMode.Straight)]
    [InlineData(RoadMode.RestartEachStep)]
    [InlineData(RoadMode.Crash)]
    public void TheRoadIsPlayedToItsEnd(RoadMode mode) => Play(mode);
}
