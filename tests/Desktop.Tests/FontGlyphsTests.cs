using System.Globalization;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.UI;
using Fernmoor.Game;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Desktop.Tests;

/// <summary>
/// The texts the game draws against the characters the window's font is loaded with: any other character draws
/// as a box. The texts are those of every scene's interface as it boots (developer tools on) and every literal in the sources.
/// </summary>
public class FontGlyphsTests : IDisposable
{
    private static readonly HashSet<int> Loaded = [.. FontBook.CodePoints];

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "fernmoor-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    public static TheoryData<int> Scenes => [.. GameScenes.CreateRegistry().All.Select(s => s.BuildIndex)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryTextOfASceneInterfaceIsInTheFont(int scene)
    {
        using var host = EngineHost.Boot(new MemoryPreferenceStore(), GameScenes.CreateRegistry(), new EngineHostOptions
        {
            FirstScene = scene,
            Configure = e => GameBoot.Configure(e, _dataDirectory, new GameBootOptions { Dev = true }),
        });
        host.Step(2);

        var labels = host.Engine.FindAllAssignable<Label>(includeInactive: true);
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.True(Missing(l.Text) is null, $"'{l.Text}' on {l.GameObject.Name} has {Missing(l.Text)}, which the font lacks"));
    }

    [Fact]
    public void EveryLiteralInTheSourcesIsInTheFont()
    {
        var root = RepositoryRoot();
        var seen = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (var (line, text) in SourceLiterals.Of(File.ReadAllText(file)))
            {
                seen++;
                Assert.True(Missing(text) is null, $"{Path.GetRelativePath(root, file)}:{line} \"{text}\" has {Missing(text)}, which the font lacks");
            }
        }
        Assert.True(seen > 1000, $"only {seen} literals found: the scan read the sources wrong");
    }

    public static TheoryData<string, string[]> ScannedSources => new()
    {
        // A comment's quotes make no literal; an escape reads as its character.
        { "var s = \"a // b \\u261B\"; // \"\u00D7\"", ["a // b \u261B"] },
        { "/* \"\u00D7\" */ var s = @\"x \"\"y\"\" \\u\";", ["x \"y\" \\u"] },
        { "var r = \"\"\"a \"b\" c\"\"\"; var c = '\\u25BC'; var q = '\"';", ["a \"b\" c", "\u25BC", "\""] },
    };

    [Theory]
    [MemberData(nameof(ScannedSources))]
    public void TheScanReadsLiteralsAsTheCompilerDoes(string source, string[] literals) =>
        Assert.Equal(literals, SourceLiterals.Of(source).Select(l => l.Text));

    /// <summary>The first character of a text the font was not loaded with, as U+hex; null when it has them all.</summary>
    private static string? Missing(string text)
    {
        foreach (var c in text)
            if (!char.IsControl(c) && !Loaded.Contains(c)) return "U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture);
        return null;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Fernmoor.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Fernmoor.slnx above " + AppContext.BaseDirectory);
    }
}
