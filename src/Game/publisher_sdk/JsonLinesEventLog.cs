using System.Text.Json;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Events as one JSON object per line in a file a person can read; each line is appended and the
/// file closed again, so a killed process loses nothing that was logged.
/// </summary>
public sealed class JsonLinesEventLog : IEventLog
{
    public const string FileName = "events.jsonl";

    private static readonly JsonSerializerOptions LineOptions = new() { WriteIndented = false };

    private readonly MemoryEventLog _memory = new();
    private readonly Lock _lock = new();

    public JsonLinesEventLog(string path) => Path = path;

    public string Path { get; }

    public IReadOnlyList<EventLogEntry> Entries => _memory.Entries;

    public static JsonLinesEventLog InFolder(string dataDirectory) => new(System.IO.Path.Combine(dataDirectory, FileName));

    public void Append(EventLogEntry entry)
    {
        _memory.Append(entry);
        var line = JsonSerializer.Serialize(
            new Dictionary<string, object?>
            {
                ["time"] = Math.Round(entry.Time, 3),
                ["service"] = entry.Service,
                ["event"] = entry.Name,
                ["values"] = entry.Values,
            },
            LineOptions);
        lock (_lock)
        {
            try
            {
                File.AppendAllText(Path, line + "\n");
            }
            catch (IOException)
            {
                // The log is a convenience: a full disk or a locked file must not stop the game.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
