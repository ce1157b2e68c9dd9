using System.Runtime.InteropServices;
using System.Text;

namespace Fernmoor.Game.Shared;

/// <summary>
/// Reads a small text file a player may have put by hand in the data folder. Only a plain file (or a link to
/// one) up to a limit is read: a pipe would hold the launch for ever, a device never ends, a huge file is not
/// what the game wrote.
/// </summary>
public static partial class SmallFile
{
    private const int AtWorkingDirectory = -100;
    private const uint WantTypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int TypeMask = 0xF000, PlainFile = 0x8000;
    private const int NoSuchFile = 2, NotAFolder = 20;

    /// <summary>
    /// The file's text, or null when there is no such file or it is refused; a refusal (in plain words, never
    /// quoting the file) is put in <paramref name="refusal"/>.
    /// </summary>
    public static string? Read(string path, int maxBytes, out string? refusal)
    {
        refusal = Check(path, maxBytes, out var missing);
        if (missing || refusal is not null) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            var buffer = new byte[maxBytes + 1];
            var read = 0;
            for (int n; read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0;) read += n;
            if (read > maxBytes)
            {
                refusal = TooBig(maxBytes);
                return null;
            }
            return Encoding.UTF8.GetString(buffer, 0, read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = "it cannot be read";
            return null;
        }
    }

    private static string? Check(string path, int maxBytes, out bool missing)
    {
        missing = false;
        if (!OperatingSystem.IsLinux())
        {
            var info = new FileInfo(path);
            missing = !info.Exists;
            return missing || info.Length <= maxBytes ? null : TooBig(maxBytes);
        }
        // The type is asked of the file system before opening: opening a pipe waits for a writer.
        var status = new byte[256];
        if (StatX(AtWorkingDirectory, path, 0, WantTypeAndSize, status) != 0)
        {
            missing = Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder;
            return missing ? null : "it cannot be read";
        }
        var mode = BitConverter.ToUInt16(status, 28);
        if ((mode & TypeMask) != PlainFile) return "it is not a plain file";
        return BitConverter.ToInt64(status, 40) > maxBytes ? TooBig(maxBytes) : null;
    }

    private static string TooBig(int maxBytes) => $"it is larger than {maxBytes / 1024} KB";

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int directory, string path, int flags, uint mask, [Out] byte[] status);
}
