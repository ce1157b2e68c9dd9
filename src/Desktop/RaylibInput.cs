using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// The window library's input. It keeps only whether a mouse button is down now and before, so a click
/// quicker than a frame never shows; the button changes are therefore also taken from its windowing layer's
/// callback (which still feeds the library). Without that callback only the state at each frame is seen.
/// </summary>
internal sealed unsafe class RaylibInput : IInputSource
{
    private const int LeftButton = 0, Press = 1, Release = 0;

    // The callback is called by native code with no object: one window, one record of its changes.
    private static readonly bool[] Changes = new bool[64];
    private static int _count;
    private static IntPtr _next;

    /// <summary>Starts recording the button changes of the open window; false when the windowing layer was not found.</summary>
    public static bool ListenToButtons()
    {
        var set = WindowLibraryInternals.SetMouseButtonCallback;
        var window = Raylib.GetWindowHandle();
        if (set == null || window == null) return false;
        _next = set((IntPtr)window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release && _count < Changes.Length) Changes[_count++] = action == Press;
        if (_next != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)_next)(window, button, action, mods);
    }

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public int TouchCount => Raylib.GetTouchPointCount();

    public Vector2 TouchPosition => Raylib.GetTouchPosition(0);

    public bool IsMouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public ReadOnlySpan<bool> TakeMouseChanges()
    {
        // Read at once by the caller; the callback writes again only while the next frame's events are polled.
        var n = _count;
        _count = 0;
        return Changes.AsSpan(0, n);
    }

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();
}
