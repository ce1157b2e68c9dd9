using Fernmoor.Storage;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Input;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>
/// Each scene played for half a minute with the animal steered around by the pointer: a swallowed
/// fault (a missing method, an exception in a routine) only shows as an error line, so any error fails.
/// </summary>
public class SceneRunTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "fernmoor-tests", Guid.NewGuid().ToString("N"));

    public static TheoryData<int> Scenes => new()
    {
        GameScenes.Splash, GameScenes.Start, GameScenes.Lion, GameScenes.Croc, GameScenes.Bear,
        WorldLayouts.LionDungeon, WorldLayouts.CrocDungeon,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void HalfAMinuteOfPlayLogsNoError(int scene)
    {
        var errors = new List<string>();
        using var host = SavedGameHost.Boot(_dataDirectory, GameBoot.CreateScenes(), new EngineHostOptions
        {
            Configure = engine =>
            {
                GameBoot.Configure(engine, _dataDirectory);
                engine.Log.MessageLogged += (message, _, level) =>
                {
                    if (level >= LogLevel.Error) errors.Add(message);
                };
            },
            FirstScene = scene,
        });
        Steer(host.Engine.GetSystem<InputSystem>().Pointer);
        host.RunSeconds(30);

        Assert.True(errors.Count == 0, $"scene {scene} ended in '{host.Engine.Scenes.ActiveName}' and logged:\n" + string.Join("\n", errors));
    }

    // A run, a turn and a few taps in every direction, so the animal meets slopes, water and objects.
    private static void Steer(ScriptedPointer pointer)
    {
        var centre = new Vector2(640f, 360f);
        Vector2[] ways = [new(0f, -150f), new(150f, 0f), new(0f, 150f), new(-150f, -40f), new(110f, -110f)];
        foreach (var way in ways)
        {
            pointer.Press(centre);
            pointer.Drag(centre + way, 8);
            pointer.Hold(300);
            pointer.Release();
            pointer.Hold(20);
            pointer.Tap(centre + way * 0.5f);
            pointer.Hold(20);
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
