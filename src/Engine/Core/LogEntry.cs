/*
 * Immutable log record, compared by value across its four fields.
 */
namespace Fernmoor.Engine.Core;

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace, int Frame);
