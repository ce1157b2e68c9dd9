/*
 * Checks that JsonLinesEventLog writes one JSON object per line, appends across instances, and
 * keeps working when its file cannot be written. Each test object gets its own temporary folder,
 * which Dispose deletes.
 */
using System.Text.Json;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Tests.PublisherSdk;

public sealed class JsonLinesEventLogTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("fernmoor-events-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [Fact]
    public void EachEventIsOneReadableJsonLineAndARestartAppends()
    {
        JsonLinesEventLog.InFolder(_data).Append(EventLogEntry.Of("attribution", "RV_5", 12.3456, ("count", 5)));
        // A second instance on the same folder acts as the restarted game: it must add to the
        // file, not replace it.
        var second = JsonLinesEventLog.InFolder(_data);
        second.Append(EventLogEntry.Of("analytics", "Clear", 20, ("stage", "10"), ("ok", true)));

        var lines = File.ReadAllLines(second.Path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("attribution", first.RootElement.GetProperty("service").GetString());
        Assert.Equal("RV_5", first.RootElement.GetProperty("event").GetString());
        // Times are written with three decimals, so 12.3456 is read back as 12.346.
        Assert.Equal(12.346, first.RootElement.GetProperty("time").GetDouble());
        Assert.Equal(5, first.RootElement.GetProperty("values").GetProperty("count").GetInt32());
        using var last = JsonDocument.Parse(lines[1]);
        Assert.True(last.RootElement.GetProperty("values").GetProperty("ok").GetBoolean());
        // Entries holds only what this instance appended, although the file has two lines.
        Assert.Single(second.Entries);
    }

    [Fact]
    public void AnUnwritableFileDoesNotStopTheGame()
    {
        // The folder is never created, so the write cannot succeed; the entry must still be kept
        // in memory.
        var log = new JsonLinesEventLog(Path.Combine(_data, "missing-folder", "events.jsonl"));
        log.Append(EventLogEntry.Of("attribution", "start", 0));
        Assert.Single(log.Entries);
    }
}
