using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Shared;

/// <summary>
/// The gameplay folders reach the player controller, the game manager and the mouth sensor (and their animal
/// variants) only through the small roles those implement, and the folders of the game depend on each other one
/// way only. Read from the compiled game: every type, its signatures, locals and the members its code uses.
/// </summary>
public class HubRoleTests
{
    private static readonly string[] Gameplay = ["dangers", "enemies", "prey_and_family", "progression", "ad_glue", "shared"];
    private static readonly Type[] Hubs = [typeof(PlayerControllerBase), typeof(AnimalGameManager), typeof(PlayerSecondSensorBase)];
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void GameplayFoldersNameNoHubClass()
    {
        var found = new SortedSet<string>();
        foreach (var type in typeof(AnimalGameManager).Assembly.GetTypes().Where(InGameplay))
            foreach (var named in Named(type).SelectMany(Expand).Where(IsHub))
                found.Add($"{Outermost(type).FullName} names {named.Name}");
        Assert.Empty(found);
    }

    [Fact]
    public void TheScanSeesAHubNamedOnlyInsideCode()
    {
        // The world builders look the concrete classes up inside their code: the scan must see that.
        var guide = typeof(AnimalGameManager).Assembly.GetType("Fernmoor.Game.Scenes.GuidePart")!;
        var bodies = guide.GetNestedTypes(Declared).Prepend(guide).SelectMany(t => t.GetMethods(Declared)).Where(m => m.GetMethodBody() is not null)
            .SelectMany(m => UsedBy(m, m.GetMethodBody()!.GetILAsByteArray() ?? []));
        Assert.Contains(typeof(PlayerController), bodies.SelectMany(Expand));
    }

    [Fact]
    public void TheFoldersDependOneWay()
    {
        // scenes/ and the root files compose the worlds: they may name any folder, and no folder names them. The game
        // manager coordinates the player, which reaches the game only through the roles the managers implement.
        var graph = FolderGraph();
        var tangled = Cycles(graph)
            .Select(c => string.Join("; ", c.SelectMany(f => c.Where(graph[f].ContainsKey).Select(t => $"{f} -> {t} ({graph[f][t]})")))).ToList();
        Assert.True(tangled.Count == 0, "Folders that reach each other:\n" + string.Join("\n", tangled));
    }

    [Theory]
    [InlineData(typeof(PlayerControllerBase), "player")]
    [InlineData(typeof(FootprintManager), "enemies")] // its file moved to the hunters, its namespace stayed
    [InlineData(typeof(IPlayState), "shared")] // no code of its own: found by the file it is declared in
    [InlineData(typeof(GameBoot), "(root)")]
    public void ATypeBelongsToTheFolderOfItsFile(Type type, string folder) => Assert.Equal(folder, FoldersOf(type).Single());

    [Fact]
    public void TheFolderScanSeesTheBuildersNameTheHubs()
    {
        var graph = FolderGraph();
        Assert.Contains("player", graph["scenes"].Keys);
        Assert.Contains("game", graph["scenes"].Keys);
    }

    private static Dictionary<string, Dictionary<string, string>> FolderGraph()
    {
        var folders = SourceFolders.Value;
        var graph = folders.Values.SelectMany(f => f).Distinct().ToDictionary(f => f, _ => new Dictionary<string, string>());
        foreach (var type in typeof(AnimalGameManager).Assembly.GetTypes())
        {
            if (!folders.TryGetValue(Outermost(type), out var from)) continue;
            foreach (var named in Named(type).SelectMany(Expand).Where(t => !t.IsGenericParameter).Select(Outermost).Distinct())
                if (folders.TryGetValue(named, out var to))
                    foreach (var f in from)
                        foreach (var t in to.Where(t => t != f))
                            graph[f].TryAdd(t, $"{Outermost(type).Name} names {named.Name}");
        }
        return graph;
    }

    /// <summary>The groups of folders that reach each other, each sorted, smallest first.</summary>
    private static IEnumerable<string[]> Cycles(Dictionary<string, Dictionary<string, string>> graph)
    {
        var reach = graph.Keys.ToDictionary(f => f, f => Reachable(graph, f));
        return graph.Keys.Select(f => graph.Keys.Where(g => g == f || (reach[f].Contains(g) && reach[g].Contains(f))).Order().ToArray())
            .Where(c => c.Length > 1).DistinctBy(c => string.Join(",", c));
    }

    private static HashSet<string> Reachable(Dictionary<string, Dictionary<string, string>> graph, string from)
    {
        var seen = new HashSet<string>();
        var todo = new Stack<string>([from]);
        while (todo.TryPop(out var f))
            foreach (var t in graph[f].Keys)
                if (seen.Add(t)) todo.Push(t);
        return seen;
    }

    private static IReadOnlyList<string> FoldersOf(Type type) => [.. SourceFolders.Value[Outermost(type)]];

    private static readonly Lazy<Dictionary<Type, SortedSet<string>>> SourceFolders = new(ReadSourceFolders);

    /// <summary>
    /// The folder of src/Game that holds each top-level type's file, read from the game's debug symbols (a file may
    /// keep the namespace of the folder it left). A constant is copied into the code that reads it, so a folder that
    /// only reads another's constants is not seen here; tools/folder_graph.py reads the source and sees it.
    /// </summary>
    private static Dictionary<Type, SortedSet<string>> ReadSourceFolders()
    {
        var assembly = typeof(AnimalGameManager).Assembly;
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb")));
        var pdb = provider.GetMetadataReader();
        var folders = new Dictionary<Type, SortedSet<string>>();
        void Add(Type type, DocumentHandle doc)
        {
            var path = pdb.GetString(pdb.GetDocument(doc).Name).Replace('\\', '/');
            var at = path.LastIndexOf("/src/Game/", StringComparison.Ordinal);
            if (at < 0) return;
            var rest = path[(at + "/src/Game/".Length)..];
            var folder = rest.Contains('/') ? rest[..rest.IndexOf('/')] : "(root)";
            if (folder is "obj" or "bin") return;
            if (!folders.TryGetValue(type, out var set)) folders[type] = set = [];
            set.Add(folder);
        }
        foreach (var handle in pdb.MethodDebugInformation)
        {
            var doc = pdb.GetMethodDebugInformation(handle).GetSequencePoints().Select(p => p.Document).FirstOrDefault();
            if (doc.IsNil) continue;
            var method = assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(handle.ToDefinitionHandle()));
            if (method?.DeclaringType is { } declaring) Add(Outermost(declaring), doc);
        }
        // Types without code of their own (interfaces, enums) are listed with their file apart.
        foreach (var type in assembly.GetTypes().Where(t => t.DeclaringType is null && !folders.ContainsKey(t)))
            foreach (var info in pdb.GetCustomDebugInformation(MetadataTokens.TypeDefinitionHandle(type.MetadataToken & 0xFFFFFF)))
            {
                var entry = pdb.GetCustomDebugInformation(info);
                if (pdb.GetGuid(entry.Kind) != TypeDefinitionDocuments) continue;
                var blob = pdb.GetBlobReader(entry.Value);
                while (blob.RemainingBytes > 0) Add(type, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
            }
        return folders;
    }

    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    // By the file's folder: a file that moved keeps the namespace of the folder it left.
    private static bool InGameplay(Type t) => SourceFolders.Value.TryGetValue(Outermost(t), out var folders) && folders.Overlaps(Gameplay);

    private static bool IsHub(Type t) => !t.IsGenericParameter && Hubs.Any(h => h.IsAssignableFrom(t));

    private static Type Outermost(Type t) => t.DeclaringType is { } d ? Outermost(d) : t;

    private static IEnumerable<Type> Expand(Type t)
    {
        if (t.HasElementType) return Expand(t.GetElementType()!);
        if (!t.IsGenericType) return [t];
        return t.GetGenericArguments().SelectMany(Expand).Prepend(t.GetGenericTypeDefinition());
    }

    private static IEnumerable<Type> Named(Type type)
    {
        if (type.BaseType is { } b) yield return b;
        foreach (var i in type.GetInterfaces()) yield return i;
        foreach (var f in type.GetFields(Declared)) yield return f.FieldType;
        foreach (var p in type.GetProperties(Declared)) yield return p.PropertyType;
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) yield return mi.ReturnType;
            foreach (var p in m.GetParameters()) yield return p.ParameterType;
            if (m.GetMethodBody() is not { } body) continue;
            foreach (var l in body.LocalVariables) yield return l.LocalType;
            foreach (var t in UsedBy(m, body.GetILAsByteArray() ?? [])) yield return t;
        }
    }

    /// <summary>The types behind every type, field and method token of <paramref name="m"/>'s code.</summary>
    private static IEnumerable<Type> UsedBy(MethodBase m, byte[] il)
    {
        var typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            var op = il[i] == 0xFE ? TwoByte[il[i + 1]] : OneByte[il[i]];
            i += op.Size;
            var operand = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                switch (m.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs))
                {
                    case Type t:
                        yield return t;
                        break;
                    case FieldInfo f:
                        yield return f.DeclaringType!;
                        yield return f.FieldType;
                        break;
                    case MethodBase called:
                        yield return called.DeclaringType!;
                        if (called is MethodInfo info)
                        {
                            yield return info.ReturnType;
                            if (info.IsGenericMethod) foreach (var a in info.GetGenericArguments()) yield return a;
                        }
                        foreach (var p in called.GetParameters()) yield return p.ParameterType;
                        break;
                }
            }
            i += operand;
        }
    }

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static HubRoleTests()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            if (op.Size == 1) OneByte[(byte)op.Value] = op;
            else TwoByte[(byte)(op.Value & 0xFF)] = op;
        }
    }
}
