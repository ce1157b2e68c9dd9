/*
 * Pins down the desktop command line: Parse gives options and a null error, or null and a one-line
 * reason, and Usage must agree with the options.
 */
namespace Fernmoor.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void EachOptionSetsItsValue()
    {
        // One --size value fills both Width and Height, while --uncapped, --overview and --dev
        // take no value.
        var o = DesktopOptions.Parse(["--frames", "300", "--size", "800x600", "--scene", "2", "--data-dir", "/tmp/d", "--screenshot", "a/b.png", "--uncapped", "--overview", "--dev"], out var error);

        Assert.Null(error);
        // The single false is Help, since no help option was passed.
        Assert.Equal((300, 800, 600, 2, "/tmp/d", "a/b.png", true, true, false, true),
            (o!.Frames, o.Width, o.Height, o.Scene, o.DataDirectory, o.Screenshot, o.Uncapped, o.Overview, o.Help, o.Dev));
        // An empty command line is valid and leaves Dev off.
        Assert.False(DesktopOptions.Parse([], out _)!.Dev);
        Assert.True(DesktopOptions.Parse(["-h"], out _)!.Help);
    }

    /// <summary>
    /// A missing value is judged by what follows: "--frames --bogus" blames the unknown option, but
    /// "--data-dir --frames 5" reports a missing value because --frames is known. "-1" after
    /// --scene counts as a value and is refused as such.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--frames", "5", "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--bogus", "5" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--frames", "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "stray" }, "unknown option 'stray'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--data-dir", "--frames", "5" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir does not take ''")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir does not take '  '")]
    [InlineData(new[] { "--frames", "0" }, "--frames does not take '0'")]
    [InlineData(new[] { "--scene", "-1" }, "--scene does not take '-1'")]
    [InlineData(new[] { "--size", "10x10" }, "--size does not take '10x10'")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot does not take 'shot.jpg'")]
    public void ABadOptionIsRefusedWithItsReason(string[] args, string reason)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        // Only the start is compared, so the message may go on after the reason.
        Assert.StartsWith(reason, error);
        Assert.DoesNotContain('\n', error!);
    }

    [Fact]
    public void TheHelpListsEveryOptionAndTheExitStatuses()
    {
        // The spaces around each name make it match as a whole entry, not as part of a longer
        // word.
        foreach (var name in new[] { "--data-dir DIR", "--frames N", "--screenshot FILE", "--size WxH", "--scene N", "--uncapped", "--overview", "--dev", "--help" })
            Assert.Contains("  " + name + " ", DesktopOptions.Usage);
        // The number comes from the constant, so a help text with a different one fails.
        Assert.Contains($"{DesktopOptions.ExitNoDisplay} no display", DesktopOptions.Usage);
    }
}
