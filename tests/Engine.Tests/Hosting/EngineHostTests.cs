using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Scenes;

namespace Fernmoor.Engine.Tests.Hosting;

public sealed class EngineHostTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fm-host-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private sealed class Saver : Behaviour
    {
        protected internal override void OnStart()
        {
            var launches = Engine.Prefs.GetInt("launches") + 1;
            Engine.Prefs.SetInt("launches", launches);
            Engine.Prefs.Flush();
            Engine.Prefs.SetInt("held", launches); // no flush of its own
        }
    }

    private static SceneRegistry Scenes() => new SceneRegistry().Add(0, "Only", e => e.CreateObject("S").Add<Saver>());

    [Fact]
    public void ARestartKeepsWhatWasFlushedAndAnOrderlyShutdownFlushesTheRest()
    {
        var first = EngineHost.Boot(_dir, Scenes());
        first.Step(3);
        first.Crash();

        var second = EngineHost.Boot(_dir, Scenes());
        Assert.Equal(2, second.Prefs.GetInt("launches"));
        Assert.Equal(2, second.Prefs.GetInt("held"));
        second.Dispose();

        var third = EngineHost.Boot(_dir, Scenes());
        Assert.Equal(3, third.Prefs.GetInt("launches"));
        third.Dispose();
    }

    [Fact]
    public void RunSecondsStepsWholeFrames()
    {
        using var host = EngineHost.Boot(_dir, Scenes());
        var before = host.Engine.Clock.FrameCount;
        host.RunSeconds(2);
        Assert.Equal(120, host.Engine.Clock.FrameCount - before);
        Assert.NotNull(host.Find<Saver>());
        Assert.Equal(0, host.ActiveSceneIndex);
    }
}
