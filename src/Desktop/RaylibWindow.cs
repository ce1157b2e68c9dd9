using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>The window library's own steps, with its windowing layer connected first when that layer can be reached.</summary>
internal sealed unsafe class RaylibWindow : IWindowBackend
{
    private const int Tries = 3;

    public string? ConnectDisplay()
    {
        var init = WindowLibraryInternals.Init;
        if (init == null)
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "the window needs an X display and DISPLAY is not set" : null;
        // A loaded display can turn a connection away now and then; a second try usually gets in.
        for (var i = 0; i < Tries; i++)
        {
            if (init() != 0) return null;
            Thread.Sleep(200);
        }
        return "the display refused the window's connection";
    }

    public void OpenWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
    }

    public bool IsWindowReady => Raylib.IsWindowReady();
}
