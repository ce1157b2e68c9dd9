namespace Fernmoor.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args);

    /// <summary>
    /// Parses the window's options and runs it; a measuring tool passes <paramref name="probe"/>, which makes
    /// its probe from the parsed options.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Func<DesktopOptions, IFrameProbe>? probe = null)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Fernmoor: {error}; see --help");
            return DesktopOptions.ExitBadOption;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        return new DesktopApp(options, probe?.Invoke(options)).Run();
    }
}
