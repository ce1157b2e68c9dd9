using Fernmoor.Engine.Storage;

namespace Fernmoor.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fm-store-" + Guid.NewGuid().ToString("N"));

    private string SavePath => DataFolder.SavePath(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>Both stores, with a way to "restart" each from what reached storage.</summary>
    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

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
        using var _s = store;
        Assert.Equal(0, store.GetInt("PowerAmount"));
        Assert.Equal(0f, store.GetFloat("task0AmountLion"));
        Assert.Equal("", store.GetString("name"));
        Assert.False(store.HasKey("PowerAmount"));
        store.SetInt("PowerAmount", 0);
        Assert.True(store.HasKey("PowerAmount"));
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
        float[] values = [0.1f, 1f / 3f, float.Epsilon, -0f, 123456.789f, float.MaxValue, 0.30000001f];
        var (store, restart) = Open(kind);
        for (var i = 0; i < values.Length; i++) store.SetFloat("f" + i, values[i]);
        store.Flush();
        using var again = restart();
        for (var i = 0; i < values.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(values[i]), BitConverter.SingleToInt32Bits(again.GetFloat("f" + i)));
    }

    [Fact]
    public void TheMemoryStoreShowsWhatWasFlushed()
    {
        var m = new MemoryPreferenceStore();
        m.SetInt("a", 1);
        Assert.Empty(m.Flushed);
        m.Flush();
        m.SetInt("a", 2);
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
            File.WriteAllBytes(SavePath, "this is not a save, but it is somebody's file"u8.ToArray());
        }
        else
        {
            using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={SavePath};Pooling=False");
            other.Open();
            using var cmd = other.CreateCommand();
            cmd.CommandText = "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('keep me');";
            cmd.ExecuteNonQuery();
        }
        var before = File.ReadAllBytes(SavePath);

        var error = Assert.Throws<SaveStoreException>(() => SqlitePreferenceStore.Open(SavePath));

        Assert.Contains(SavePath, error.Message);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void ASaveHeldByAnotherRunIsReportedAsInUse()
    {
        using var first = SqlitePreferenceStore.Open(SavePath);
        first.SetInt("PowerAmount", 5);
        first.Flush();
        var error = Assert.Throws<SaveStoreException>(() => SqlitePreferenceStore.Open(SavePath));
        Assert.Contains("in use", error.Reason);
        Assert.Equal(5, first.GetInt("PowerAmount"));
    }
}
