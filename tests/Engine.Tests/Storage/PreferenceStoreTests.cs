/*
 * Checks that the preference stores keep what was flushed, report what went wrong and leave files
 * they cannot use alone. Tests taking a kind run the same steps on the memory and SQLite stores,
 * so that both behave alike; Open supplies the store and a function that reopens it from what was
 * saved. Writes are held in the store until Flush, whose failures show up in WriteFailure, while
 * failures to open are thrown as SaveStoreException. The remaining tests prepare a damaged,
 * blocked or locked save on disk and check both the report and the bytes left behind.
 */
using Fernmoor.Storage;
using Fernmoor.Engine.Storage;

namespace Fernmoor.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row gets its own folder and
    /// cases cannot meet in one save.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fm-store-" + Guid.NewGuid().ToString("N"));

    private string SavePath => DataFolder.SavePath(_dir);

    public void Dispose()
    {
        // Some tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>Both stores, with a way to "restart" each from what reached storage.</summary>
    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    /// <summary>
    /// Restarting stands for the program ending and starting again. The SQLite store is disposed
    /// first, because a second Open is refused while the first still holds the file. Disposing must
    /// not flush, or the tests on unflushed writes would fail.
    /// </summary>
    private (IPreferenceStore Store, Func<IPreferenceStore> Restart) Open(string kind)
    {
        if (kind == "memory")
        {
            var m = new MemoryPreferenceStore();
            return (m, m.Restart);
        }
        var s = SqlitePreferenceStore.Open(SavePath);
        return (s, () =>
        {
            s.Dispose();
            return SqlitePreferenceStore.Open(SavePath);
        });
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AbsentKeysReadAsZeroAndHasKeySeesAStoredZero(string kind)
    {
        var (store, _) = Open(kind);
        // Closes the store when the test body ends, before Dispose deletes the folder.
        using var _s = store;
        Assert.Equal(0, store.GetInt("PowerAmount"));
        Assert.Equal(0f, store.GetFloat("task0AmountLion"));
        Assert.Equal("", store.GetString("name"));
        Assert.False(store.HasKey("PowerAmount"));
        store.SetInt("PowerAmount", 0);
        Assert.True(store.HasKey("PowerAmount"));
        // Keys are case-sensitive, in the SQLite table as well as in memory.
        Assert.False(store.HasKey("poweramount"));
        // A key read with another kind than it holds reads like an absent one.
        Assert.Equal(0f, store.GetFloat("PowerAmount"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OnlyFlushedWritesSurviveARestart(string kind)
    {
        var (store, restart) = Open(kind);
        store.SetInt("PowerAmount", 125);
        store.SetString("note", "kept");
        store.Flush();
        store.SetInt("PowerAmount", 90);   // held, never flushed
        store.SetInt("gemAmount", 3);      // held, never flushed
        // Reads see the held value at once; flushing matters only for what a restart finds.
        Assert.Equal(90, store.GetInt("PowerAmount"));

        using var again = restart();
        Assert.Equal(125, again.GetInt("PowerAmount"));
        Assert.Equal("kept", again.GetString("note"));
        Assert.False(again.HasKey("gemAmount"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FloatsComeBackBitForBit(string kind)
    {
        // Picked for what a detour through text or a plain comparison would lose: the smallest
        // subnormal, negative zero, neighbours of short decimals, and a NaN with extra payload
        // bits.
        float[] values = [0.1f, 1f / 3f, float.Epsilon, -0f, 123456.789f, float.MaxValue, 0.30000001f,
            float.NaN, BitConverter.Int32BitsToSingle(0x7FC0_1234), float.PositiveInfinity, float.NegativeInfinity];
        var (store, restart) = Open(kind);
        for (var i = 0; i < values.Length; i++) store.SetFloat("f" + i, values[i]);
        store.Flush();
        using var again = restart();
        // Bits are compared because -0f equals 0f as a number, and different NaNs pass for the
        // same value.
        for (var i = 0; i < values.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(values[i]), BitConverter.SingleToInt32Bits(again.GetFloat("f" + i)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ANaNNeverBlocksAFlushOfTheOtherKeys(string kind)
    {
        var (store, restart) = Open(kind);
        // SQLite turns a NaN stored as a REAL into NULL, so the SQLite store needs another way to
        // keep one.
        store.SetFloat("speed", float.NaN);
        store.SetInt("PowerAmount", 140);
        store.Flush();
        // A second flush shows that the NaN is not left behind as a pending write that upsets
        // later ones.
        store.SetInt("gemAmount", 2);
        store.Flush();

        Assert.Null(store.WriteFailure);
        using var again = restart();
        Assert.True(float.IsNaN(again.GetFloat("speed")));
        Assert.Equal(140, again.GetInt("PowerAmount"));
        Assert.Equal(2, again.GetInt("gemAmount"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OddKeysAndTextsAreAcceptedAlikeByBothStores(string kind)
    {
        // Empty text, embedded NUL characters, characters beyond ASCII, a long text, and half a
        // surrogate pair, which has no valid UTF-8 form.
        string[] texts = ["", "a\0b\u0000c", "naïve 🦁", new string('x', 100_000), "\uD800 lone half"];
        var (store, restart) = Open(kind);
        store.SetInt("", 1);
        store.SetInt(" PowerAmount ", int.MinValue);
        for (var i = 0; i < texts.Length; i++) store.SetString("t" + i, texts[i]);
        store.Flush();
        using var again = restart();
        Assert.Equal(1, again.GetInt(""));
        Assert.Equal(int.MinValue, again.GetInt(" PowerAmount "));
        // The yardstick is what the first store reads, not the text passed in, so a store may
        // adjust a text as long as held and saved values agree. In the SQLite case that store is
        // already disposed, so its reads must work without the connection.
        for (var i = 0; i < texts.Length; i++) Assert.Equal(store.GetString("t" + i), again.GetString("t" + i));
    }

    /// <summary>
    /// Both stores after 125 was saved and a flush of 300 (with 400 more keys) failed as on a full disk
    /// (the SQLite file is capped at its size); the second action lifts the cap.
    /// </summary>
    private (IPreferenceStore Store, Action Mend, Func<IPreferenceStore> Restart) OpenAfterAFailedFlush(string kind)
    {
        var (store, restart) = Open(kind);
        store.SetInt("PowerAmount", 125);
        store.Flush();
        Action mend;
        if (store is MemoryPreferenceStore m)
        {
            // The problem and reason match what the SQLite store reports for a full disk, so one
            // set of assertions serves both.
            m.FailWrites = () => new SaveStoreException("memory", SaveProblem.DiskFull, "the disk is full");
            mend = () => m.FailWrites = null;
        }
        else
        {
            var s = (SqlitePreferenceStore)store;
            // The cap is the file's present size in pages of 4096 bytes, for example 12288 / 4096
            // = 3, so a write that needs a new page fails as on a full disk.
            s.LimitPages((int)(new FileInfo(SavePath).Length / 4096));
            mend = () => s.LimitPages(1_000_000);
        }
        store.SetInt("PowerAmount", 300);
        // 400 notes of 200 characters are 80,000 characters, about 20 pages, far more than free
        // space in the existing pages could take.
        for (var i = 0; i < 400; i++) store.SetString("note" + i, new string('n', 200));
        store.Flush(); // does not throw
        return (store, mend, restart);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFailedFlushKeepsEverythingHeldForTheNextFlush(string kind)
    {
        var (store, mend, restart) = OpenAfterAFailedFlush(kind);
        // A second failing flush must neither throw nor drop what the first one left held.
        store.Flush();

        Assert.Equal(SaveProblem.DiskFull, store.WriteFailure?.Problem);
        Assert.Equal("the disk is full", store.WriteFailure?.Reason);
        Assert.Equal(300, store.GetInt("PowerAmount"));
        mend();
        store.Flush();
        // A flush that succeeds clears the earlier failure.
        Assert.Null(store.WriteFailure);
        using var again = restart();
        Assert.Equal(300, again.GetInt("PowerAmount"));
        Assert.Equal(400, Enumerable.Range(0, 400).Count(i => again.HasKey("note" + i)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACrashWhileWritesFailLeavesTheLastGoodSave(string kind)
    {
        // The mending action is ignored, so the restart happens while writes still fail.
        var (_, _, restart) = OpenAfterAFailedFlush(kind);

        using var again = restart();
        // The new 300 was in the same flush as the notes that did not fit. Finding 125 and no note
        // shows that a flush is saved whole or not at all.
        Assert.Equal(125, again.GetInt("PowerAmount"));
        Assert.False(again.HasKey("note0"));
    }

    [Fact]
    public void TheMemoryStoreShowsWhatWasFlushed()
    {
        var m = new MemoryPreferenceStore();
        m.SetInt("a", 1);
        Assert.Empty(m.Flushed);
        m.Flush();
        m.SetInt("a", 2);
        // Flushed holds its own state: the later write changes what GetInt returns but not the
        // saved value.
        Assert.Equal(1, m.Flushed["a"].Int);
        Assert.Equal(2, m.GetInt("a"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("wrong-schema")]
    public void ASaveThatCannotBeReadIsReportedByNameAndLeftUntouched(string damage)
    {
        Directory.CreateDirectory(_dir);
        if (damage == "garbage")
        {
            // A SQLite database begins with a fixed header, which this text lacks, so the file is
            // not a database at all.
            File.WriteAllBytes(SavePath, "this is not a save, but it is somebody's file"u8.ToArray());
        }
        else
        {
            // The second kind of damage is a sound database that belongs to something else, with
            // no prefs table. Without pooling, the connection lets go of the file when it is
            // disposed at the end of this block.
            using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={SavePath};Pooling=False");
            other.Open();
            using var cmd = other.CreateCommand();
            cmd.CommandText = "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('keep me');";
            cmd.ExecuteNonQuery();
        }
        // Taken before the attempt, so that the comparison below shows that Open wrote nothing.
        var before = File.ReadAllBytes(SavePath);

        var error = Assert.Throws<SaveStoreException>(() => SqlitePreferenceStore.Open(SavePath));

        Assert.Contains(SavePath, error.Message);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void ADamagedPageIsFoundAtOpenAndTheFileLeftAsItIs()
    {
        // The block closes the store before the file is edited, so the edit meets no lock or
        // unwritten data.
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            for (var i = 0; i < 50; i++) store.SetInt("key" + i, i);
            store.Flush();
        }
        // Scribble over the key index: reading every value still works, so only a check of the pages sees it.
        long page;
        using (var look = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            look.Open();
            using var cmd = look.CreateCommand();
            // SQLite names the index it makes itself for the table's key this way, and rootpage is
            // the number of its first page.
            cmd.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = 'sqlite_autoindex_prefs_1'";
            page = (long)cmd.ExecuteScalar()!;
        }
        var bytes = File.ReadAllBytes(SavePath);
        // Pages count from 1, so page 3 begins at 2 * 4096 = 8192 and bytes 8292 to 12191 are
        // overwritten. Starting 100 bytes in spares the page's header, so the page still looks
        // like an index page.
        for (var i = 100; i < 4000; i++) bytes[(page - 1) * 4096 + i] = 0xA5;
        File.WriteAllBytes(SavePath, bytes);

        var error = Assert.Throws<SaveStoreException>(() => SqlitePreferenceStore.Open(SavePath));

        Assert.Equal(SaveProblem.Damaged, error.Problem);
        Assert.Contains("damaged", error.Reason);
        // The comparison is with the scribbled bytes: the damage is reported, and no repair is
        // attempted.
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
    }

    public static TheoryData<string, string, string> UnusableFolders => new()
    {
        // fixture, the folder the failure names (relative to the test's folder, or absolute), reason
        { "folder-is-file", "data", "it is a file, not a folder" },
        { "file-on-path", "data", "on its path is a file" },
        { "read-only", "/proc", "may not be written" },
        { "no-room-for-journal", "data", "its folder may not be written" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void AFolderThatCannotHoldTheSaveIsReportedByNameAndLeavesNoFile(string fixture, string named, string reason)
    {
        // The folder data is not created here, as each fixture decides whether it is a file, a
        // folder or absent.
        Directory.CreateDirectory(_dir);
        var data = Path.Combine(_dir, "data");
        string folder;
        switch (fixture)
        {
            case "folder-is-file":
                File.WriteAllText(data, "someone's notes");
                folder = data;
                break;
            case "file-on-path":
                File.WriteAllText(data, "someone's notes");
                // The parent of this folder is a file, so the folder can be neither found nor
                // created.
                folder = Path.Combine(data, "fernmoor");
                break;
            case "read-only":
                folder = "/proc"; // no one may make files there, not even root
                break;
            default:
                // The file can be made but its journal cannot: the first write fails after the file exists.
                folder = data;
                // A folder under the journal's name keeps SQLite from creating the journal file.
                // The call creates data along the way.
                Directory.CreateDirectory(Path.Combine(data, DataFolder.SaveFileName + "-journal"));
                break;
        }
        // A rooted name such as /proc is used as it stands; others are taken below the test's
        // folder.
        var expected = Path.IsPathRooted(named) ? named : Path.Combine(_dir, named);

        var error = Assert.Throws<SaveStoreException>(() => SqlitePreferenceStore.Open(DataFolder.SavePath(folder)));

        // A prefix is enough, since the path reported may be the folder itself or something inside
        // it.
        Assert.StartsWith(expected, error.Path);
        Assert.Contains(reason, error.Reason);
        // The message is meant for a player, so the storage library's name must not show through.
        Assert.DoesNotContain("SQLite", error.Message);
        // In the journal case the file does come into being before the write fails, so Open has to
        // remove it again.
        Assert.False(File.Exists(DataFolder.SavePath(folder)));
        // The two fixtures with "file" in their name are those where data is a file, whose text
        // must survive.
        if (fixture.Contains("file")) Assert.Equal("someone's notes", File.ReadAllText(data));
    }

    [Fact]
    public void ASaveThatIsALinkToNothingIsReportedAsTheLinkAndLeftInPlace()
    {
        Directory.CreateDirectory(_dir);
        // The target's folder is never created, so the link leads nowhere, as when a drive is
        // missing.
        var target = Path.Combine(_dir, "unplugged-drive", "save.db");
        File.CreateSymbolicLink(SavePath, target);

        var error = Assert.Throws<SaveStoreException>(() => SqlitePreferenceStore.Open(SavePath));

        Assert.Equal(SavePath, error.Path);
        Assert.Contains($"a link to '{target}'", error.Reason);
        // The cause is the link, and the folder must not be blamed. The reason quotes the target,
        // so the target's path must not contain this word either.
        Assert.DoesNotContain("folder", error.Reason);
        // The link still points where it did, so it was neither deleted nor replaced by a new
        // save.
        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
    }

    [Fact]
    public void AnEmptyFolderNameIsRefused()
    {
        // A name of blanks counts as empty.
        var error = Assert.Throws<SaveStoreException>(() => DataFolder.Prepare(" "));
        Assert.Equal(SaveProblem.FolderMissing, error.Problem);
    }

    [Fact]
    public void AStoredValueThatCannotBeReadIsLeftOutByKeyAndTheRestIsKept()
    {
        // Each key but PowerAmount is damaged in its own way below; PowerAmount stays whole to
        // show that one bad row does not cost the others.
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            foreach (var key in new[] { "big", "text", "kind", "nothing" }) store.SetInt(key, 1);
            store.SetFloat("junkFloat", 1f);
            store.SetString("noText", "x");
            store.SetInt("PowerAmount", 125);
            store.Flush();
        }
        using (var edit = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            edit.Open();
            using var cmd = edit.CreateCommand();
            // In turn: a number above the int limit of 2147483647, text where a number belongs, a
            // kind the store does not know, a missing int, a float with no number in either
            // column, and a missing text.
            cmd.CommandText = """
                UPDATE prefs SET ival = 5000000000 WHERE key = 'big';
                UPDATE prefs SET ival = 'lots' WHERE key = 'text';
                UPDATE prefs SET kind = 9 WHERE key = 'kind';
                UPDATE prefs SET ival = NULL WHERE key = 'nothing';
                UPDATE prefs SET ival = NULL, fval = 'soft' WHERE key = 'junkFloat';
                UPDATE prefs SET sval = NULL WHERE key = 'noText';
                """;
            cmd.ExecuteNonQuery();
        }

        using var again = SqlitePreferenceStore.Open(SavePath);

        // Sorted, because the order in which the keys are listed is not part of the promise.
        Assert.Equal(["big", "junkFloat", "kind", "noText", "nothing", "text"], again.UnreadableKeys.Keys.Order());
        foreach (var key in again.UnreadableKeys.Keys)
        {
            // The key reads as absent, while WasUnreadable lets a caller tell a lost value from
            // one never saved.
            Assert.False(again.HasKey(key));
            Assert.True(again.WasUnreadable(key));
        }
        // The entry for a key quotes the stored value that was rejected.
        Assert.Contains("5000000000", again.UnreadableKeys["big"]);
        Assert.Equal(125, again.GetInt("PowerAmount"));
        Assert.False(again.WasUnreadable("PowerAmount"));
        // A value written again this run is an ordinary key from then on.
        again.SetInt("big", 7);
        Assert.False(again.WasUnreadable("big"));
    }

    [Fact]
    public void ASaveHeldByAnotherRunIsReportedAsInUse()
    {
        // Stays open to the end of the test, so the second Open in the same process meets the lock
        // another copy would hold.
        using var first = SqlitePreferenceStore.Open(SavePath);
        first.SetInt("PowerAmount", 5);
        first.Flush();
        var error = Assert.Throws<SaveStoreException>(() => SqlitePreferenceStore.Open(SavePath));
        Assert.Contains("in use", error.Reason);
        Assert.Equal(SaveProblem.InUse, error.Problem);
        Assert.Contains("Close the other copy", error.Advice);
        // The refused attempt must not disturb the store that holds the save.
        Assert.Equal(5, first.GetInt("PowerAmount"));
    }
}
