namespace Fernmoor.Desktop;

/// <summary>The steps of making the window, apart so a display that refuses can be met in tests.</summary>
internal interface IWindowBackend
{
    /// <summary>Connects to the display before the window is asked for; null when ready, else what went wrong.</summary>
    string? ConnectDisplay();

    void OpenWindow(int width, int height, string title);

    bool IsWindowReady { get; }
}
