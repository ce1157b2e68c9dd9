using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// The window library's own steps, with its windowing layer connected first when that layer can be reached, and a
/// hidden window made with the drawing context the library asks for (OpenGL 3.3 core), as the library crashes
/// when either fails.
/// </summary>
internal sealed unsafe class RaylibWindow : IWindowBackend
{
    private const int Tries = 3;
    private const int Visible = 0x20004, ContextMajor = 0x22002, ContextMinor = 0x22003, Profile = 0x22008, CoreProfile = 0x32001;

    public string? ConnectDisplay()
    {
        var init = WindowLibraryInternals.Init;
        if (init == null)
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "the window needs an X display and DISPLAY is not set" : null;
        // A loaded display can turn a connection away now and then; a second try usually gets in.
        for (var i = 0; i < Tries; i++)
        {
            if (init() != 0) return CanMakeContext() ? null : "the display offers no OpenGL 3.3 drawing context";
            Thread.Sleep(200);
        }
        return "the display refused the window's connection";
    }

    private static bool CanMakeContext()
    {
        var defaults = WindowLibraryInternals.DefaultWindowHints;
        var hint = WindowLibraryInternals.WindowHint;
        var create = WindowLibraryInternals.CreateWindow;
        var destroy = WindowLibraryInternals.DestroyWindow;
        // Without them the library is left to try on its own.
        if (defaults == null || hint == null || create == null || destroy == null) return true;
        defaults();
        hint(Visible, 0);
        hint(ContextMajor, 3);
        hint(ContextMinor, 3);
        hint(Profile, CoreProfile);
        IntPtr window;
        fixed (byte* title = "Fernmoor\0"u8) window = create(1, 1, title, IntPtr.Zero, IntPtr.Zero);
        defaults();
        if (window == IntPtr.Zero) return false;
        destroy(window);
        return true;
    }

    public void OpenWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
    }

    public bool IsWindowReady => Raylib.IsWindowReady();
}
