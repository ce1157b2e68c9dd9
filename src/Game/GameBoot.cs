using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game;

/// <summary>
/// The one composition of the game, shared by the window and the headless host: what every engine
/// needs before its first scene, the scenes it ships, and which of them a launch opens.
/// </summary>
public static class GameBoot
{
    public const int FrameRate = GameEnvironment.FrameRate;

    public static void Configure(GameEngine engine, string dataDirectory, GameBootOptions? options = null)
    {
        var environment = engine.GetSystem<GameEnvironment>();
        environment.DataDirectory = dataDirectory;
        environment.DevTools = options?.Dev ?? false;
        engine.Clock.TargetFrameRate = FrameRate;
        SavedValueAudit.Run(engine.Prefs, engine.Log);
        PublisherSdk.PublisherSdkBoot.Configure(engine, dataDirectory, options?.Sdk);
        // Made before the first frame: systems that read input find it without adding a system mid-frame, and
        // the first sound or buzz of play (a catch's) does not make its system then.
        engine.GetSystem<InputSystem>();
        engine.GetSystem<SoundSystem>();
        engine.GetSystem<Haptics>();
    }

    public static SceneRegistry CreateScenes() => GameScenes.CreateRegistry();

    /// <summary>
    /// Shapes the terrain of the world with build index <paramref name="scene"/>, if it is one, so a host can do it
    /// on another thread while the rest of its boot runs; loading the scene then finds it made (or waits for it).
    /// </summary>
    public static void ShapeGroundOf(int? scene)
    {
        foreach (var (index, _, layout) in WorldLayouts.Scenes)
            if (index == scene) _ = layout.Value.Ground;
    }

    /// <summary>A launch opens the publisher's splash when the build has one, otherwise the start scene.</summary>
    public static int FirstScene(SceneRegistry scenes) => scenes.Get(GameScenes.Splash) is not null ? GameScenes.Splash : GameScenes.Start;

    /// <summary>The text shown in the window and written to the log when the save cannot be opened.</summary>
    public static string DescribeSaveFailure(SaveStoreException failure) =>
        $"Your saved game could not be opened: {failure.Reason} ({failure.Path}). {failure.Advice}";

    /// <summary>The notice shown during play while progress cannot be saved; null while saving works.</summary>
    public static string? SaveNotice(SaveStoreException? failure) => failure is null
        ? null
        : $"Progress cannot be saved: {failure.Reason}. Your last save is kept, and saving is tried again as you play.";

    /// <summary>The one line written at exit when the last of the progress did not reach the save.</summary>
    public static string DescribeUnsavedExit(SaveStoreException failure) =>
        $"The latest progress could not be saved ({failure.Reason}: {failure.Path}); the last good save was kept. {failure.Advice}";
}
