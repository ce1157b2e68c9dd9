namespace Fernmoor.WindowCrowd;

/// <summary>
/// The game's window with a development crowd of extra live zebras: the first argument is how many,
/// the rest are the window's own options (with <c>--frames</c> it prints the crowd's figures on exit).
/// </summary>
public static class Program
{
    public const int MaxCrowd = 5000;

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !int.TryParse(args[0], out var count) || count is <= 0 or > MaxCrowd)
        {
            Console.Error.WriteLine($"Usage: Fernmoor.WindowCrowd N [window options]: N extra live zebras (1 to {MaxCrowd}) over the world the window opens");
            return Desktop.DesktopOptions.ExitBadOption;
        }
        return Desktop.Program.Run(args[1..], options => new CrowdRun(count, options.Frames));
    }
}
