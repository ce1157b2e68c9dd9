using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.Game;

/// <summary>Launches and play on a save that cannot be written, or whose folder cannot be used.</summary>
public class SaveFaultTests : GameTestBase
{
    [Fact]
    public void APlayedSessionWhoseWritesFailShowsTheNoticeKeepsTheLastSaveAndEndsCleanly()
    {
        var store = new MemoryPreferenceStore();
        var host = EngineHost.Boot(store, GameScenes.CreateRegistry(), new EngineHostOptions
        {
            FirstScene = GameScenes.Lion,
            Configure = e => GameBoot.Configure(e, DataDirectory),
        });
        var gm = host.Find<GameManager>()!;
        gm.PlayerRecivePower(10);
        Assert.Null(GameBoot.SaveNotice(host.SaveFailure));

        store.FailWrites = () => new SaveStoreException("save.db", SaveProblem.DiskFull, "the disk is full");
        gm.PlayerRecivePower(5);
        host.Step(10);

        Assert.Contains("the disk is full", GameBoot.SaveNotice(host.SaveFailure));
        Assert.Equal(135, store.Flushed["PowerAmount"].Int);
        host.Dispose(); // no exception
        Assert.Contains("the last good save was kept", GameBoot.DescribeUnsavedExit(host.SaveFailure!));

        using var again = EngineHost.Boot(store.Restart(), GameScenes.CreateRegistry(), new EngineHostOptions
        {
            FirstScene = GameScenes.Lion,
            Configure = e => GameBoot.Configure(e, DataDirectory),
        });
        Assert.Equal(135, again.Find<GameManager>()!.powerAmount);
    }

    [Fact]
    public void SavingThatWorksAgainClearsTheNoticeAndStoresWhatWasHeld()
    {
        var store = new MemoryPreferenceStore();
        using var host = EngineHost.Boot(store, GameScenes.CreateRegistry(), new EngineHostOptions
        {
            FirstScene = GameScenes.Lion,
            Configure = e => GameBoot.Configure(e, DataDirectory),
        });
        var gm = host.Find<GameManager>()!;
        store.FailWrites = () => new SaveStoreException("save.db", SaveProblem.NotWritable, "its folder may not be written");
        gm.PlayerRecivePower(5);
        Assert.NotNull(GameBoot.SaveNotice(host.SaveFailure));

        store.FailWrites = null;
        gm.PlayerRecivePower(1);

        Assert.Null(GameBoot.SaveNotice(host.SaveFailure));
        Assert.Equal(131, store.Flushed["PowerAmount"].Int);
    }

    public static TheoryData<string, SaveProblem> UnusableFolders => new()
    {
        { "a file", SaveProblem.FolderMissing },
        { "", SaveProblem.FolderMissing },
        { "/proc", SaveProblem.NotWritable }, // no one may make files there, not even root
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void ALaunchOnAFolderThatCannotHoldTheSaveFailsAsTheSaveDoesNamingIt(string folder, SaveProblem problem)
    {
        if (folder == "a file")
        {
            Directory.CreateDirectory(DataDirectory);
            folder = Path.Combine(DataDirectory, "notes.txt");
            File.WriteAllText(folder, "keep");
        }

        var failure = Assert.Throws<SaveStoreException>(() => HeadlessGame.Boot(folder));

        Assert.Equal(problem, failure.Problem);
        Assert.Contains(folder, GameBoot.DescribeSaveFailure(failure));
        Assert.DoesNotContain("SQLite", GameBoot.DescribeSaveFailure(failure));
    }

    [Fact]
    public void TheHeadlessGameSeesTheMachinesDateUnlessATestGivesOne()
    {
        var before = DateTime.Now;
        using (var real = HeadlessGame.Boot(DataDirectory))
            Assert.InRange(real.Engine.Clock.Now, before, DateTime.Now);

        var given = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Local);
        using var game = HeadlessGame.Boot(DataDirectory, () => given);
        Assert.Equal(given, game.Engine.Clock.Now);
        _ = Retention.Days;
        Assert.Equal("2030-05-06", game.Prefs.GetString(Retention.LAST_LAUNCH_DATE));
    }
}
