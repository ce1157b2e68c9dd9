using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Wires the publisher SDK into a new engine before its first scene: a fresh per-run state behind the
/// static facades, the keys, the stand-ins and the main-thread dispatcher; the start-up then runs
/// once the first scene has loaded.
/// </summary>
public static class PublisherSdkBoot
{
    public static SdkRuntime Configure(GameEngine engine, string? dataDirectory, PublisherSdkOptions? options = null)
    {
        var runtime = engine.GetSystem<SdkRuntime>();
        runtime.Setup(dataDirectory, options ?? new PublisherSdkOptions());
        InterstitialSkipFix.SetOffset(runtime);
        void AfterFirstScene(Engine.Scenes.SceneDefinition scene)
        {
            engine.Scenes.SceneLoaded -= AfterFirstScene;
            runtime.Vorlane.AfterSceneLoad();
            runtime.Events.AfterSceneLoad();
        }
        engine.Scenes.SceneLoaded += AfterFirstScene;
        return runtime;
    }
}
