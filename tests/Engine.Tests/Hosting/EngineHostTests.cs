/*
 * Tests the host that joins an engine to saved preferences: booting, stepping, flushing, write
 * failures and shutdown. Saver and Earner write preferences from their hooks, and the tests then
 * look at the values, the log and SaveFailure. Tests of the real save use a folder of their own
 * under the temp path, while the others use a MemoryPreferenceStore whose writes can be made to
 * fail. Boot runs the start hooks, so Saver has counted a launch before Boot returns.
 */
using Fernmoor.Storage;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;

namespace Fernmoor.Engine.Tests.Hosting;

public sealed class EngineHostTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no two tests share this folder. Nothing is
    /// created here, which is why Dispose first checks that it exists.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fm-host-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Counts launches: "launches" is flushed at once, whereas "held" waits for a later flush.
    /// </summary>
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
        var first = SavedGameHost.Boot(_dir, Scenes());
        first.Step(3);
        // Ends the first run without an orderly shutdown; the flushed launch count of 1 survives,
        // so the second boot counts 2.
        first.Crash();

        var second = SavedGameHost.Boot(_dir, Scenes());
        Assert.Equal(2, second.Prefs.GetInt("launches"));
        Assert.Equal(2, second.Prefs.GetInt("held"));
        second.Dispose();

        var third = SavedGameHost.Boot(_dir, Scenes());
        Assert.Equal(3, third.Prefs.GetInt("launches"));
        third.Dispose();
    }

    [Fact]
    public void RunSecondsStepsWholeFrames()
    {
        using var host = SavedGameHost.Boot(_dir, Scenes());
        var before = host.Engine.Clock.FrameCount;
        host.RunSeconds(2);
        // Two seconds at 60 frames per second; counting from a value read after boot keeps earlier
        // frames out of it.
        Assert.Equal(120, host.Engine.Clock.FrameCount - before);
        Assert.NotNull(host.Find<Saver>());
        Assert.Equal(0, host.ActiveSceneIndex);
    }

    /// <summary>
    /// Writes and flushes in each frame, so a failing store is hit again and again.
    /// </summary>
    private sealed class Earner : Behaviour
    {
        protected internal override void OnFrame()
        {
            Engine.Prefs.SetInt("power", Engine.Prefs.GetInt("power") + 1);
            Engine.Prefs.Flush();
        }
    }

    [Fact]
    public void WritesThatFailDuringPlayAreReportedOnceKeptAndRetriedAndTheShutdownIsClean()
    {
        var store = new MemoryPreferenceStore();
        var host = EngineHost.Boot(store, new SceneRegistry().Add(0, "Only", e => e.CreateObject("E").Add<Earner>()));
        host.Step(2);
        store.FailWrites = () => new SaveStoreException("save.db", SaveProblem.NotWritable, "its folder may not be written");
        host.Step(30);

        Assert.Equal(SaveProblem.NotWritable, host.SaveFailure?.Problem);
        // The store keeps the 2 from before the failure while the count in memory climbs to 32.
        // The 30 failed flushes leave a single error in the log.
        Assert.Equal(2, store.Flushed["power"].Int);
        Assert.Equal(1, host.Engine.Log.Recent.Count(e => e.Level == LogLevel.Error));
        Assert.Contains("its folder may not be written", host.Engine.Log.Recent.Single(e => e.Level == LogLevel.Error).Message);

        store.FailWrites = null;
        // This frame raises the count to 33 and its flush succeeds, writing the whole backlog as
        // one value and clearing SaveFailure.
        host.Step();
        Assert.Null(host.SaveFailure);
        Assert.Equal(33, store.Flushed["power"].Int);

        store.FailWrites = () => new SaveStoreException("save.db", SaveProblem.DiskFull, "the disk is full");
        host.Step();
        host.Dispose(); // no exception; the failure stays readable for the exit message
        Assert.Equal(SaveProblem.DiskFull, host.SaveFailure?.Problem);
        Assert.Equal(33, store.Flushed["power"].Int);
    }

    [Fact]
    public void ABootOnAFolderThatIsAFileFailsAsTheSaveDoesNamingTheFolder()
    {
        // A file now occupies the path where the host expects its folder.
        File.WriteAllText(_dir, "not a folder");
        try
        {
            var error = Assert.Throws<SaveStoreException>(() => SavedGameHost.Boot(_dir, Scenes()));
            Assert.Equal(_dir, error.Path);
            Assert.Equal(SaveProblem.FolderMissing, error.Problem);
        }
        finally
        {
            // Dispose removes directories only, so the file has to be deleted here, even when an
            // assertion fails.
            File.Delete(_dir);
        }
    }

    [Fact]
    public void UnreadableSavedValuesAreLoggedByKeyAtBoot()
    {
        // Closed before the next block, so the value 4 is on disk and the edit has the database to
        // itself.
        using (var store = SqlitePreferenceStore.Open(DataFolder.SavePath(_dir)))
        {
            store.SetInt("launches", 4);
            store.Flush();
        }
        // Pooling is off so that disposing really closes the file; a pooled connection could keep
        // it open and hinder deleting the folder.
        using (var edit = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DataFolder.SavePath(_dir)};Pooling=False"))
        {
            edit.Open();
            using var cmd = edit.CreateCommand();
            // SQLite allows text in an integer column, which yields a value the store cannot read
            // as a number.
            cmd.CommandText = "UPDATE prefs SET ival = 'four' WHERE key = 'launches'";
            cmd.ExecuteNonQuery();
        }

        using var host = SavedGameHost.Boot(_dir, Scenes());

        Assert.Contains(host.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("'launches'"));
        // The unreadable value counts as absent: Saver starts from 0 and writes 1, not 5.
        Assert.Equal(1, host.Prefs.GetInt("launches"));
    }

    [Fact]
    public void TheClockTellsTheMachinesDateUnlessOneIsInjected()
    {
        // Taken before the boot, so that the clock's reading must fall between two readings of the
        // machine's time.
        var before = DateTime.Now;
        using var real = EngineHost.Boot(new MemoryPreferenceStore(), Scenes());
        Assert.InRange(real.Engine.Clock.Now, before, DateTime.Now);
        Assert.Equal(DateTimeKind.Local, real.Engine.Clock.Now.Kind);

        var injected = new DateTime(2031, 7, 4, 9, 30, 0, DateTimeKind.Local);
        using var fake = EngineHost.Boot(new MemoryPreferenceStore(), Scenes(), new EngineHostOptions { LocalNow = () => injected });
        Assert.Equal(injected, fake.Engine.Clock.Now);
    }
}
