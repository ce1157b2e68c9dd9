using System.Runtime.InteropServices;
using Fernmoor.Engine.Scenes;

namespace Fernmoor.Desktop;

/// <summary>What is checked before the window opens, so a bad request ends at once with one line, not after a whole run.</summary>
public static class LaunchChecks
{
    private const int ReadOnlyFileSystem = 30, NoSpace = 28;

    /// <summary>The reason the options cannot be carried out, or null.</summary>
    public static string? Check(DesktopOptions options, SceneRegistry scenes)
    {
        if (options.Scene is { } wanted && scenes.Get(wanted) is null)
            return $"there is no scene with build index {wanted}; the game has {string.Join(", ", scenes.All.Select(s => $"{s.BuildIndex} ({s.Name})"))}";
        return options.Screenshot is { } shot ? CheckScreenshot(shot) : null;
    }

    /// <summary>Makes the screenshot's folder and proves the file can be written, leaving no file behind.</summary>
    private static string? CheckScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"the screenshot path '{path}' is not usable";
        }
        if (Directory.Exists(full)) return $"the screenshot path '{full}' is a folder";
        var folder = Path.GetDirectoryName(full)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the screenshot's folder '{folder}' cannot be made ({Plain(e)})";
        }
        var existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the screenshot '{full}' cannot be written ({Plain(e)})";
        }
        return null;
    }

    /// <summary>A file-system failure in plain words.</summary>
    internal static string Plain(Exception e) => (e.HResult & 0xFFFF) switch
    {
        ReadOnlyFileSystem => "the file system is read-only",
        NoSpace => "the disk is full",
        _ when e is UnauthorizedAccessException => "writing there is not allowed",
        _ when e is DirectoryNotFoundException => "a folder on its path is missing",
        _ => e.Message.TrimEnd('.'),
    };

    /// <summary>
    /// On Linux a window needs a display; without one, the reason and how to run on a virtual screen.
    /// The window library crashes rather than report a display it cannot open, so an X display is tried first.
    /// </summary>
    public static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
            return CanOpenX11Display() ? null : NoDisplay($"the display '{display}' cannot be opened");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return NoDisplay("no display was found (DISPLAY and WAYLAND_DISPLAY are not set)");
    }

    private static unsafe bool CanOpenX11Display()
    {
        // Without the X library here the window library reports the trouble itself.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return true;
            var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (connection == IntPtr.Zero) return false;
            _ = ((delegate* unmanaged<IntPtr, int>)close)(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    public static string NoDisplay(string what) =>
        $"{what}. Start the game from a desktop session, or on a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet Fernmoor.dll";
}
