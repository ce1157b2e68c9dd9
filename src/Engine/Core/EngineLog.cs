using System.Diagnostics;

namespace Fernmoor.Engine.Core;

/// <summary>
/// The engine's log. Every line raises <see cref="MessageLogged"/> (message, stack trace, level),
/// which the debug overlay and tests listen to. A bounded history is kept for tests and the overlay.
/// </summary>
public sealed class EngineLog
{
    private readonly Queue<LogEntry> _recent = new();
    private readonly Lock _lock = new();
    private readonly Func<int> _frame;

    public EngineLog(Func<int>? frame = null) => _frame = frame ?? (() => 0);

    public event Action<string, string, LogLevel>? MessageLogged;

    /// <summary>Where lines also go (stderr in the desktop build); null keeps the log in memory only.</summary>
    public TextWriter? Echo { get; set; }

    public LogLevel EchoLevel { get; set; } = LogLevel.Info;

    public int HistoryLimit { get; set; } = 2000;

    public IReadOnlyCollection<LogEntry> Recent => _recent;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    public bool Contains(string fragment)
    {
        lock (_lock) return _recent.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public int Count(string fragment)
    {
        lock (_lock) return _recent.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public void Write(LogLevel level, string message, string? stackTrace = null)
    {
        stackTrace ??= level >= LogLevel.Error ? new StackTrace(2, false).ToString() : "";
        var entry = new LogEntry(level, message, stackTrace, _frame());
        // Lines may come from worker threads (SDK callbacks); the history stays consistent.
        lock (_lock)
        {
            _recent.Enqueue(entry);
            while (_recent.Count > HistoryLimit) _recent.Dequeue();
        }
        if (Echo is not null && level >= EchoLevel) Echo.WriteLine($"[{level}] {message}");
        MessageLogged?.Invoke(message, stackTrace, level);
    }
}
