using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Tests.Player;

/// <summary>An engine with one scene built by the test, stepped at 1/60 s, and ground to stand on.</summary>
internal static class PlayerScene
{
    public const float Dt = 1f / 60f;

    public static GameEngine Build(Action<GameEngine> build, IPreferenceStore? prefs = null)
    {
        var scenes = new SceneRegistry().Add(0, "PlayerTest", build);
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes, Prefs = prefs });
        // Systems are made before the first frame: one made while the frame walks the systems would break that walk.
        engine.GetSystem<InputSystem>();
        engine.GetSystem<UiSystem>();
        engine.GetSystem<Display>();
        engine.GetSystem<PhysicsWorld>();
        engine.GetSystem<Haptics>();
        engine.Scenes.LoadNow(scenes.Get(0)!);
        return engine;
    }

    public static void Frames(this GameEngine engine, int count)
    {
        for (var i = 0; i < count; i++) engine.Step(Dt);
    }

    /// <summary>Steps whole frames until <paramref name="steps"/> more physics steps have run.</summary>
    public static void PhysicsSteps(this GameEngine engine, int steps)
    {
        var due = engine.Clock.FixedTime + (steps - 0.5) * engine.Clock.FixedDeltaTime;
        while (engine.Clock.FixedTime < due) engine.Step(Dt);
    }

    /// <summary>Steps frame by frame until <paramref name="done"/> holds, for at most <paramref name="frames"/>; answers whether it holds.</summary>
    public static bool FramesUntil(this GameEngine engine, Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++) engine.Step(Dt);
        return done();
    }

    /// <summary>A 200 x 200 terrain (centred on the origin unless told) whose height is <paramref name="heightAt"/>(x, z).</summary>
    public static TerrainCollider Terrain(GameEngine engine, Func<float, float, float> heightAt, Vector3? origin = null)
    {
        var field = new HeightField(101, 101, 200f, 200f, origin ?? new Vector3(-100f, 0f, -100f));
        field.Fill(heightAt);
        var go = engine.CreateObject("Terrain");
        var terrain = go.Add<TerrainCollider>();
        terrain.Field = field;
        return terrain;
    }

    /// <summary>A flat solid slab whose top face is centred at <paramref name="centreTop"/>.</summary>
    public static BoxCollider Slab(GameEngine engine, Vector3 centreTop, Vector3 size)
    {
        var go = engine.CreateObject("Slab", centreTop - new Vector3(0, size.Y / 2f, 0));
        var box = go.Add<BoxCollider>();
        box.Size = size;
        return box;
    }
}
