/*
 * Registers the build action as scene 0 and loads it at once, so callers get an engine whose start
 * hooks have already run; Frames then advances it. The optional seed is passed on as the creation
 * order seed.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Scenes;

namespace Fernmoor.Engine.Tests;

/// <summary>An engine with one scene built by the test, stepped at 1/60 s.</summary>
public static class EngineFixture
{
    public const float Dt = 1f / 60f;

    public static GameEngine WithScene(Action<GameEngine> build, int? seed = null)
    {
        var scenes = new SceneRegistry().Add(0, "Test", build);
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes, CreationOrderSeed = seed });
        engine.Scenes.LoadNow(scenes.Get(0)!);
        return engine;
    }

    public static void Frames(this GameEngine engine, int count)
    {
        for (var i = 0; i < count; i++) engine.Step(Dt);
    }
}
