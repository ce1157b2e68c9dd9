/*
 * Checks which launch options are refused before the game runs, and with what reason. Check passes
 * the options and the game's own scene list to LaunchChecks, where null means the launch may go
 * on. The screenshot cases work on real files in a folder that is made for each test and deleted
 * after it.
 */
using Fernmoor.Game;

namespace Fernmoor.Desktop.Tests;

public sealed class LaunchChecksTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each its own
    /// folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fm-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchChecksTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private string? Check(DesktopOptions options) => LaunchChecks.Check(options, GameBoot.CreateScenes());

    [Fact]
    public void AMissingSceneIsRefusedNamingTheScenesThereAre()
    {
        var reason = Check(new DesktopOptions { Scene = 99 });
        Assert.StartsWith("there is no scene with build index 99", reason);
        Assert.Contains("1 (LionWorld)", reason);
        Assert.Null(Check(new DesktopOptions { Scene = 1 }));
    }

    [Theory]
    [InlineData("file-on-path", "the screenshot's folder")]
    [InlineData("folder", "is a folder")]
    [InlineData("read-only", "cannot be written")]
    public void AScreenshotThatCannotBeWrittenIsRefusedBeforeTheRun(string fixture, string reason)
    {
        // A plain file named "notes" stands where the first path needs a folder, so "notes/shots"
        // cannot be made.
        File.WriteAllText(Path.Combine(_dir, "notes"), "keep");
        Directory.CreateDirectory(Path.Combine(_dir, "taken.png"));
        var path = fixture switch
        {
            "file-on-path" => Path.Combine(_dir, "notes", "shots", "a.png"),
            "folder" => Path.Combine(_dir, "taken.png"),
            _ => "/proc/fernmoor-shot.png", // no one may make files there, not even root
        };

        Assert.Contains(reason, Check(new DesktopOptions { Screenshot = path }));
        // A refusal must leave what was already on the path untouched.
        Assert.Equal("keep", File.ReadAllText(Path.Combine(_dir, "notes")));
    }

    [Fact]
    public void AScreenshotPathThatWorksGetsItsFolderAndNoEmptyFile()
    {
        var path = Path.Combine(_dir, "new", "deeper", "a.png");
        Assert.Null(Check(new DesktopOptions { Screenshot = path }));
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        // The check makes the missing folders, but must leave no file of its own behind.
        Assert.False(File.Exists(path));
    }
}
