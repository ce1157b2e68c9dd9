namespace Fernmoor.Desktop;

/// <summary>Writes an encoded picture and checks all of it reached the disk; a file that did not is removed, not left half written.</summary>
internal static class ScreenshotFile
{
    /// <summary>Null when the whole picture is in the file; otherwise why not, in plain words.</summary>
    /// <param name="open">Opens the file for writing (a seam for a disk that fills up).</param>
    public static string? Write(string path, ReadOnlySpan<byte> picture, Func<string, Stream>? open = null)
    {
        if (picture.IsEmpty) return "the picture could not be made";
        string reason;
        try
        {
            using (var stream = open?.Invoke(path) ?? new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
                stream.Write(picture);
            var written = new FileInfo(path).Length;
            if (written == picture.Length) return null;
            reason = $"only {written} of {picture.Length} bytes reached the disk";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = LaunchChecks.Plain(e);
        }
        return Fail(path, reason);
    }

    private static string Fail(string path, string reason)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It may never have been made; the failure is reported either way.
        }
        return reason;
    }
}
