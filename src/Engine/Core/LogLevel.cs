/*
 * Severity rises from Debug (0) to Error (3), allowing ordered comparisons.
 */
namespace Fernmoor.Engine.Core;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
