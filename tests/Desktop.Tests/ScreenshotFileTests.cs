/*
 * Checks that a screenshot is either written whole or reported as a failure, with no partial file
 * left behind. The full disk is played by a stream that writes to a real file until its room runs
 * out and then throws, handed to ScreenshotFile.Write as the way to open the path. Without that
 * argument, Write goes to the disk itself.
 */
namespace Fernmoor.Desktop.Tests;

public sealed class ScreenshotFileTests : IDisposable
{
    /// <summary>
    /// Passed as the exception's HResult, next to the message.
    /// </summary>
    private const int NoSpace = 28;

    private readonly string _dir = Directory.CreateTempSubdirectory("fm-shot-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>A disk with room for <paramref name="room"/> bytes: the file is made, then writing past the room fails as a full disk does.</summary>
    private static Func<string, Stream> DiskWithRoom(int room) => path => new FullDisk(new FileStream(path, FileMode.Create), room);

    private sealed class FullDisk(FileStream file, int room) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // With room for 100 bytes and a write of 4096, 100 fit and the call then throws; with
            // room 0 nothing is written before the throw. The file's length counts what earlier
            // writes used up.
            var fits = (int)Math.Min(count, room - file.Length);
            file.Write(buffer, offset, fits);
            // Flushing before the throw puts the bytes that fit on the disk, so there is a real
            // partial file to remove.
            file.Flush();
            if (fits < count) throw new IOException("No space left on device", NoSpace);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => file.Length;
        public override long Position { get => file.Position; set => throw new NotSupportedException(); }
        public override void Flush() => file.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    public static TheoryData<int, string> FullDisks => new()
    {
        { 0, "the disk is full" },
        { 100, "the disk is full" },
    };

    [Theory]
    [MemberData(nameof(FullDisks))]
    public void AScreenshotOntoAFullDiskIsAFailureAndLeavesNoPartialFile(int room, string reason)
    {
        var path = Path.Combine(_dir, "shot.png");

        Assert.Equal(reason, ScreenshotFile.Write(path, new byte[4096], DiskWithRoom(room)));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void AScreenshotThatFitsIsWrittenWhole()
    {
        var path = Path.Combine(_dir, "shot.png");
        // The cast wraps at 256, so the 5000 bytes repeat 0 to 255 and a lost or shifted block
        // would show in the comparison.
        var picture = Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray();

        Assert.Null(ScreenshotFile.Write(path, picture));
        Assert.Equal(picture, File.ReadAllBytes(path));
        Assert.Equal("the picture could not be made", ScreenshotFile.Write(path, []));
        // An empty picture is refused without touching the good file already at that path.
        Assert.Equal(picture, File.ReadAllBytes(path));
    }
}
