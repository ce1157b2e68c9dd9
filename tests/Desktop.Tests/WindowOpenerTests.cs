/*
 * Checks the order in which a window is opened, and that a failure comes back as a line of text
 * rather than a window. Backend plays the window library: it can refuse the display or never
 * become ready, and it remembers whether a window was asked for. One further test reads the real
 * library's symbol table on Linux.
 */
namespace Fernmoor.Desktop.Tests;

public sealed class WindowOpenerTests
{
    private sealed class Backend(string? refused, bool ready) : IWindowBackend
    {
        public bool Asked { get; private set; }

        public string? ConnectDisplay() => refused;

        public void OpenWindow(int width, int height, string title) => Asked = true;

        /// <summary>
        /// Ready can be true just after OpenWindow, so an opener that checked too early would
        /// report a failure.
        /// </summary>
        public bool IsWindowReady => Asked && ready;
    }

    public static TheoryData<string?, bool, string?, bool> Launches => new()
    {
        // display refused with, window ready, the line's start (null: the window is open), window asked for
        { null, true, null, true },
        { "the display refused the window's connection", true, "the display refused the window's connection", false },
        { null, false, "the window could not be opened", true },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void AWindowIsAskedForOnlyOnAConnectedDisplayAndEveryFailureIsTheNoDisplayLine(string? refused, bool ready, string? line, bool asked)
    {
        var backend = new Backend(refused, ready);

        var failure = WindowOpener.Open(backend, 1280, 720);

        // After a refused display no window may be asked for, even though this backend would have
        // been ready.
        Assert.Equal(asked, backend.Asked);
        if (line is null)
        {
            Assert.Null(failure);
            return;
        }
        Assert.StartsWith(line, failure);
        // Both kinds of failure must point the user to the same way out.
        Assert.Contains("xvfb-run", failure);
    }

    [Fact]
    public void TheWindowLibrarysPrivateFunctionsAreFoundInItsSymbolTable()
    {
        if (!OperatingSystem.IsLinux()) return;
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var symbols = WindowLibraryInternals.FunctionSymbols(File.ReadAllBytes(library));

        Assert.All(WindowLibraryInternals.Names.Append("InitWindow"), name => Assert.Contains(name, symbols.Keys));
        // Bytes that are no library give an empty table, not an exception.
        Assert.Empty(WindowLibraryInternals.FunctionSymbols("not a library at all, but long enough to look at its header"u8));
    }
}
