namespace Fernmoor.Desktop;

/// <summary>
/// Makes the window or says in one line why it cannot be made. The window library crashes when asked for a
/// window on a display it cannot connect to, so the connection is made first and the window asked for only then.
/// </summary>
internal static class WindowOpener
{
    public const string Title = "Fernmoor";

    /// <summary>Null once the window is open; otherwise the no-display line, and nothing is left open.</summary>
    public static string? Open(IWindowBackend backend, int width, int height)
    {
        if (backend.ConnectDisplay() is { } refused) return LaunchChecks.NoDisplay(refused);
        backend.OpenWindow(width, height, Title);
        return backend.IsWindowReady ? null : LaunchChecks.NoDisplay("the window could not be opened on this display (no drawing context)");
    }
}
