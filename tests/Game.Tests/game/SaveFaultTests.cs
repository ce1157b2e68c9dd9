/*
 * Tests what happens to a save when writing fails, when its folder cannot be used, or when its
 * stored values are out of range or unreadable. The write-failure tests boot an engine host
 * straight on a memory store, switch failures on through FailWrites, and compare the live balance
 * with Flushed, which holds what was really stored. The folder and date tests boot the headless
 * game instead. The restore tests depend on an order: Seed puts values in the save first, then
 * Launch restores them, and only then are managers looked up and checked.
 */
using LogLevel = Fernmoor.Engine.Core.LogLevel;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.Game;

/// <summary>Launches and play on a save that cannot be written, or whose folder cannot be used.</summary>
public class SaveFaultTests : GameTestBase
{
    /// <summary>
    /// A new save starts with 125 power, so the first gift of 10 stores 135. The second gift of 5
    /// meets a failing store, and 135 must remain both in Flushed and after the restart.
    /// </summary>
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
        // Writes are still failing here, so closing the host has to get through a last failed save
        // without throwing. The failure stays readable after the close, because the exit message
        // is built from it.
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

        // Once writes work again, the next change must carry the held one with it: 125 + 5 held +
        // 1 new = 131. A result of 126 would mean the failed gift had been dropped.
        store.FailWrites = null;
        gm.PlayerRecivePower(1);

        Assert.Null(GameBoot.SaveNotice(host.SaveFailure));
        Assert.Equal(131, store.Flushed["PowerAmount"].Int);
    }

    /// <summary>
    /// "a file" is a marker rather than a path. The data is static and cannot see the test's own
    /// DataDirectory, so the test swaps in a real file path when it runs.
    /// </summary>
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

        // The folder variable now holds the real path, so the message check below looks for that
        // path and not for the marker. The message must also leave out the name of the storage
        // library.
        var failure = Assert.Throws<SaveStoreException>(() => HeadlessGame.Boot(folder));

        Assert.Equal(problem, failure.Problem);
        Assert.Contains(folder, GameBoot.DescribeSaveFailure(failure));
        Assert.DoesNotContain("SQLite", GameBoot.DescribeSaveFailure(failure));
    }

    [Fact]
    public void TheHeadlessGameSeesTheMachinesDateUnlessATestGivesOne()
    {
        var before = DateTime.Now;
        // The block closes the first game before the second one boots on the same directory.
        // Arguments are evaluated from left to right, so the upper bound is read after the game's
        // clock and the range holds however slow the boot was.
        using (var real = HeadlessGame.Boot(DataDirectory))
            Assert.InRange(real.Engine.Clock.Now, before, DateTime.Now);

        var given = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Local);
        using var game = HeadlessGame.Boot(DataDirectory, () => given);
        Assert.Equal(given, game.Engine.Clock.Now);
        _ = Retention.Days;
        Assert.Equal("2030-05-06", game.Prefs.GetString(Retention.LAST_LAUNCH_DATE));
    }

    /// <summary>
    /// Plain int addition would wrap here: five below the top plus 100 would turn negative. The
    /// balance must stop at int.MaxValue, stay there when one more is added, and be saved so. Meat
    /// follows the same rule, from one below the top plus 50.
    /// </summary>
    [Fact]
    public void ABalanceAtTheTopOfTheRangeStaysThereAndIsSavedSo()
    {
        Seed(s => s.SetInt("PowerAmount", int.MaxValue - 5));
        Launch();
        var gm = Manager<GameManager>();

        gm.PlayerRecivePower(100);
        gm.AddOneToPowerAmount();

        Assert.Equal(int.MaxValue, gm.powerAmount);
        Assert.Equal(int.MaxValue, Game.Prefs.GetInt("PowerAmount"));
        var mouth = Game.Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true).Single();
        mouth.SetMeatCount(1, int.MaxValue - 1);
        mouth.ChangeAllOfMeatsAmount(50, typeA: true);
        Assert.Equal(int.MaxValue, mouth.MeatCount(1));
    }

    // key, saved value, what the restore uses
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { "PowerAmount", -2_147_483_000, 0 },  // what a wrapped balance left in older saves
        { "ExtendShrineLevel", 7, 3 },
        { "ExtendShrineLevel", -1, 0 },
        { "CapacityLevel", 1_000_000, 5 },
        { "StrengthLevel", int.MaxValue, -1 }, // -1: the sensor's top level
        { "taskLevelLion", 1000, -2 },         // -2: one past the last mission (all done)
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void ASavedLevelOrBalanceOutsideItsRangeIsHeldToTheNearestEndWithAWarning(string key, int saved, int expected)
    {
        // The key under test is written last, so in the PowerAmount case it replaces the 200 set
        // above it. The 40 paid towards unlock 3 is a bystander that must come through each case
        // unchanged.
        Seed(s =>
        {
            s.SetInt("PowerAmount", 200);
            s.SetInt("unlockAmounts3Lion", 40);
            s.SetInt("MeatCountZebra", 4);
            s.SetInt(key, saved);
        });
        Launch();
        var gm = Manager<GameManager>();
        var mouth = Game.Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true).Single();
        var bar = Game.Engine.FindAllAssignable<MissionBar>(includeInactive: true).Single();
        // The markers are resolved only after the launch, because the top strength level and the
        // last mission are read from objects in the loaded scene. A saved mission of 1000 is thus
        // expected to become lastTaskLevel + 1.
        if (expected == -1) expected = mouth.strengthMaxLevel;
        if (expected == -2) expected = bar.lastTaskLevel + 1;

        var used = key switch
        {
            "PowerAmount" => gm.powerAmount,
            "ExtendShrineLevel" => gm.extendShrineLevel,
            "CapacityLevel" => mouth.CapacityLevel,
            "StrengthLevel" => mouth.StrengthLevel,
            _ => bar.TaskLevel,
        };

        Assert.Equal(expected, used);
        Assert.Contains(Game.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\" is {saved}"));
        Assert.Equal(40, gm.PaidAmounts[3]);
    }

    [Fact]
    public void AnUnreadableBalanceIsLoggedAndRestoresAsZeroKeepingTheRestOfTheSave()
    {
        Seed(s =>
        {
            s.SetInt("PowerAmount", 200);
            s.SetInt("unlockAmounts3Lion", 40);
            s.SetInt("ChildLevelCost", 3);
        });
        // With pooling off, disposing the connection really closes the database file, so the
        // launch below does not meet a handle left open by this edit.
        using (var edit = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            edit.Open();
            using var cmd = edit.CreateCommand();
            // SQLite integers hold up to 64 bits, so the column accepts this number although it is
            // far above int.MaxValue (2,147,483,647). Reading it back as an int is what fails, and
            // the balance then restores as 0, not as the nearest end of its range.
            cmd.CommandText = "UPDATE prefs SET ival = 99999999999 WHERE key = 'PowerAmount'";
            cmd.ExecuteNonQuery();
        }

        Launch();

        var gm = Manager<GameManager>();
        Assert.Contains(Game.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("'PowerAmount'"));
        Assert.Equal(0, gm.powerAmount);
        Assert.Equal(40, gm.PaidAmounts[3]);
        Assert.Equal(3, Game.Prefs.GetInt("ChildLevelCost"));
    }
}
