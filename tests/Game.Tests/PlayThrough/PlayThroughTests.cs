using Fernmoor.Game.Shared;
using Xunit.Abstractions;

namespace Fernmoor.Game.Tests.PlayThrough;

/// <summary>
/// An animal's road played from a fresh save through the input alone, straight, with a restart after every step,
/// and with a crash at a seeded frame; the output says where each run went. One class per animal, so the roads
/// run side by side.
/// </summary>
public abstract class PlayThroughTests(ITestOutputHelper output, string road) : GameTestBase
{
    /// <summary>The crash frame's seed (PLAYTHROUGH_SEED picks another); the report names it, so a run can be played again.</summary>
    private static int CrashSeed => int.TryParse(Environment.GetEnvironmentVariable("PLAYTHROUGH_SEED"), out var seed) ? seed : 30;

    [Theory]
    [InlineData(RoadMode.Straight)]
    [InlineData(RoadMode.RestartEachStep)]
    [InlineData(RoadMode.Crash)]
    public void TheRoadIsPlayedToItsEnd(RoadMode mode)
    {
        var chosen = Road.Named(road);
        Seed(s => s.SetInt(SaveKeys.LevelNumber, chosen.Scene));
        var run = new RoadRun(chosen, mode, DataDirectory, CrashSeed);
        try
        {
            run.Play();
        }
        finally
        {
            foreach (var line in run.Trail) output.WriteLine(line);
        }
    }
}
