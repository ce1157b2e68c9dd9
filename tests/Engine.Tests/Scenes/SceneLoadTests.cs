/*
 * Checks that a scene load asked for during a frame is carried out at its end. Boot registers two
 * scenes and enters the first, where Chooser waits; setting its Target and stepping once makes it
 * request the load from its frame hook. Reader, in the second scene, records on creation the
 * preference it finds, which shows whether Chooser's later write came before the switch.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Scenes;

namespace Fernmoor.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private sealed class Chooser : Behaviour
    {
        /// <summary>
        /// Zero means no request, so scene 0 cannot be asked for this way; a negative index does
        /// count as a request.
        /// </summary>
        public int Target;

        protected internal override void OnFrame()
        {
            if (Target == 0) return;
            Engine.Scenes.Load(Target);
            // Written after the request, in the same frame: the next scene must see it.
            Engine.Prefs.SetInt("LevelNumber", Target);
            Target = 0;
        }
    }

    private sealed class Reader : Behaviour
    {
        /// <summary>
        /// The -1 tells a reader whose hook never ran from one that read an absent key as 0.
        /// </summary>
        public int SeenAtCreate = -1;
        protected internal override void OnCreate() => SeenAtCreate = Engine.Prefs.GetInt("LevelNumber");
    }

    private static GameEngine Boot(out Chooser chooser)
    {
        Chooser? c = null;
        var scenes = new SceneRegistry()
            .Add(0, "Start", e => c = e.CreateObject("Start").Add<Chooser>())
            .Add(2, "Croc", e => e.CreateObject("World").Add<Reader>());
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes });
        // LoadNow builds the scene within the call, so the chooser has been captured by the time
        // it is handed out.
        engine.Scenes.LoadNow(scenes.Get(0)!);
        chooser = c!;
        return engine;
    }

    [Fact]
    public void ALoadTakesEffectAtTheEndOfTheFrameAfterTheCallersWrites()
    {
        var engine = Boot(out var chooser);
        chooser.Target = 2;
        engine.Step(EngineFixture.Dt);
        Assert.Equal(2, engine.Scenes.ActiveIndex);
        Assert.Equal("Croc", engine.Scenes.ActiveName);
        Assert.Equal(2, engine.Find<Reader>()!.SeenAtCreate);
        Assert.True(chooser.IsDestroyed);
        // Inactive objects are searched as well, so an old object that was merely switched off
        // would fail here.
        Assert.Null(engine.FindByName("Start", includeInactive: true));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AnUnknownSceneIsLoggedAndTheCurrentOneRunsOn(int index)
    {
        var engine = Boot(out var chooser);
        chooser.Target = index;
        engine.Step(EngineFixture.Dt);
        // Neither index is registered, so the request must leave scene 0 and its objects as they
        // were.
        Assert.Equal(0, engine.Scenes.ActiveIndex);
        Assert.False(chooser.IsDestroyed);
        Assert.True(engine.Log.Contains($"build index {index} is not in the build"));
        // Loading by name reports an unknown scene within the call, as no frame is stepped before
        // the log is read.
        engine.Scenes.Load("Nowhere");
        Assert.True(engine.Log.Contains("'Nowhere' is not in the build"));
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurvive()
    {
        var engine = Boot(out var chooser);
        // Created after the scene was entered, so it would go with that scene if it were not
        // marked to be kept.
        var keeper = engine.CreateObject("Dispatcher");
        keeper.KeepAcrossLoads = true;
        chooser.Target = 2;
        engine.Step(EngineFixture.Dt);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, engine.FindByName("Dispatcher"));
    }
}
