/*
 * Checks that VorlaneLogger filters by the level in the settings, adds the right prefix and passes
 * lines on to the engine log. The harness records what arrives there, so the tests write through
 * the static logger and compare the recorded lines. Lines written on a worker thread are held
 * until the next frame.
 */
using Fernmoor.Game.PublisherSdk;
using EngineLogLevel = Fernmoor.Engine.Core.LogLevel;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class VorlaneLoggerTests
{
    /// <summary>
    /// Each level keeps the lines of the one before and adds its own. Error yields two lines
    /// because the test calls both of its overloads.
    /// </summary>
    public static TheoryData<LogLevel, string[]> Levels => new()
    {
        { LogLevel.None, [] },
        { LogLevel.Error, ["[VORLANE][ERROR] e", "[VORLANE][ERROR] 42"] },
        { LogLevel.Warning, ["[VORLANE][ERROR] e", "[VORLANE][ERROR] 42", "[VORLANE][WARN] w"] },
        { LogLevel.Info, ["[VORLANE][ERROR] e", "[VORLANE][ERROR] 42", "[VORLANE][WARN] w", "[VORLANE][INFO] i"] },
        { LogLevel.Debug, ["[VORLANE][ERROR] e", "[VORLANE][ERROR] 42", "[VORLANE][WARN] w", "[VORLANE][INFO] i", "[VORLANE][DEBUG] d"] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheSettingsLevelFiltersLinesWithTheirPrefixes(LogLevel level, string[] expected)
    {
        using var game = SdkHarness.ManualStart(level);
        // Lines written during boot are skipped by this count, so only the five calls below are
        // compared.
        var before = game.Lines.Count;

        VorlaneLogger.Error("e");
        // The cast picks the overload that takes an object, which writes the value as text.
        VorlaneLogger.Error((object)42);
        VorlaneLogger.Warn("w");
        VorlaneLogger.Info("i");
        VorlaneLogger.Debug("d");

        Assert.Equal(expected, game.Lines.Skip(before).Select(l => l.Message));
    }

    [Fact]
    public void ErrorsAndWarningsGoToTheMatchingEngineLevels()
    {
        using var game = new SdkHarness(SdkHarness.DefaultSettings(LogLevel.Debug));
        VorlaneLogger.Error("e");
        VorlaneLogger.Warn("w");
        VorlaneLogger.Debug("d");
        Assert.Equal(EngineLogLevel.Error, game.First("[VORLANE][ERROR] e")!.Level);
        Assert.Equal(EngineLogLevel.Warning, game.First("[VORLANE][WARN] w")!.Level);
        // The engine log receives debug lines at its Info level; only the prefix still tells them
        // apart.
        Assert.Equal(EngineLogLevel.Info, game.First("[VORLANE][DEBUG] d")!.Level);
    }

    [Fact]
    public void LinesFromAWorkerThreadReachTheLogOnTheMainThreadInOrder()
    {
        using var game = new SdkHarness(SdkHarness.DefaultSettings(LogLevel.Info));
        var worker = new Thread(() =>
        {
            VorlaneLogger.Info("from worker 1");
            VorlaneLogger.Debug("filtered on the worker");
            VorlaneLogger.Warn("from worker 2");
        });
        worker.Start();
        // After the join all three calls have returned, so an empty log here means the lines are
        // waiting, not still being written.
        worker.Join();
        Assert.Null(game.First("from worker"));

        game.Step();
        // The filter word also occurs in the debug line, so it would show up here if it had not
        // been dropped.
        string[] lines = [.. game.Lines.Where(l => l.Message.Contains("worker", StringComparison.Ordinal)).Select(l => l.Message)];
        Assert.Equal(["[VORLANE][INFO] from worker 1", "[VORLANE][WARN] from worker 2"], lines);
    }
}
