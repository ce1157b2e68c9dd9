using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The layouts of the animal worlds and portal scenes, each made once and shared (they are read-only
/// data; every scene load builds its own objects and height field from them).
/// </summary>
public static class WorldLayouts
{
    public const int LionDungeon = GameScenes.FirstPortal;
    public const int CrocDungeon = GameScenes.FirstPortal + 1;

    private static readonly Lazy<WorldLayout> LionLayout = new(LionWorldLayout.Create);
    private static readonly Lazy<WorldLayout> CrocLayout = new(CrocWorldLayout.Create);
    private static readonly Lazy<WorldLayout> BearLayout = new(BearWorldLayout.Create);
    private const string LionDungeonName = "LionDungeon";
    private const string CrocDungeonName = "CrocDungeon";

    private static readonly Lazy<WorldLayout> LionDungeonLayout = new(() => DungeonLayout.Create(Animal.Lion, LionDungeon, LionDungeonName));
    private static readonly Lazy<WorldLayout> CrocDungeonLayout = new(() => DungeonLayout.Create(Animal.Croc, CrocDungeon, CrocDungeonName));

    public static WorldLayout Lion => LionLayout.Value;

    public static WorldLayout Croc => CrocLayout.Value;

    public static WorldLayout Bear => BearLayout.Value;

    public static IEnumerable<Lazy<WorldLayout>> All => Scenes.Select(s => s.Layout);

    /// <summary>Each scene's build index and name beside its layout, so the scene list is made without making a layout.</summary>
    public static IReadOnlyList<(int BuildIndex, string SceneName, Lazy<WorldLayout> Layout)> Scenes { get; } =
    [
        (GameScenes.Lion, LionWorldLayout.SceneName, LionLayout),
        (GameScenes.Croc, CrocWorldLayout.SceneName, CrocLayout),
        (GameScenes.Bear, BearWorldLayout.SceneName, BearLayout),
        (LionDungeon, LionDungeonName, LionDungeonLayout),
        (CrocDungeon, CrocDungeonName, CrocDungeonLayout),
    ];

    /// <summary>The main world of an animal.</summary>
    public static WorldLayout Main(Animal animal) => animal switch
    {
        Animal.Lion => Lion,
        Animal.Croc => Croc,
        Animal.Bear => Bear,
        _ => throw new ArgumentOutOfRangeException(nameof(animal), animal, "Unknown animal"),
    };

    /// <summary>Builds a world scene: the context from the layout, then every world part in order.</summary>
    public static void Build(GameEngine engine, WorldLayout layout) => Build(engine, layout, WorldParts.Ordered);

    /// <summary>Builds a world scene from the given parts, in their order.</summary>
    public static void Build(GameEngine engine, WorldLayout layout, IEnumerable<Action<WorldContext>> parts)
    {
        var context = new WorldContext(engine, layout.Animal, layout.BuildIndex, layout.Anchors) { Layout = layout };
        foreach (var part in parts) part(context);
    }
}
