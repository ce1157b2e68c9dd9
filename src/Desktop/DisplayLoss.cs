using System.Runtime.InteropServices;

namespace Fernmoor.Desktop;

/// <summary>
/// A display connection that breaks (the X server went away) ends the process inside the X library at the next
/// call to it. That call is made by the game loop's thread while it draws or polls, after the frame's step, so
/// the handler can still save there once, then exits with the status it is given.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static Func<int>? _saveAndExitStatus;

    /// <summary>Runs <paramref name="saveAndExitStatus"/> once if the display goes, then exits with its result.</summary>
    public static void Handle(Func<int> saveAndExitStatus)
    {
        _saveAndExitStatus = saveAndExitStatus;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set))
            return;
        // The library stays loaded: the window library holds it too.
        _ = ((delegate* unmanaged<IntPtr, IntPtr>)set)((IntPtr)(delegate* unmanaged<IntPtr, int>)&OnLost);
    }

    /// <summary>The game is saved and shut down: a display lost from here on only ends the process.</summary>
    public static void Forget() => _saveAndExitStatus = null;

    [UnmanagedCallersOnly]
    private static int OnLost(IntPtr display)
    {
        var status = DesktopOptions.ExitNoDisplay;
        try
        {
            if (Interlocked.Exchange(ref _saveAndExitStatus, null) is { } save) status = save();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Fernmoor: the display went away and the save could not be finished ({e.Message})");
        }
        // Returning would let the X library end the process with its own status.
        Environment.Exit(status);
        return 0;
    }
}
