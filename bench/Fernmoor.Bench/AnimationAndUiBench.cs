/*
 * Measures the frame cost of many animators and a screen of interface elements, then the cost of
 * hit tests alone. Run registers a scene builder, loads the scene and steps it for 300 untimed
 * frames before the 3,000 timed ones, so start-up work stays out of the mean. Frame feeds the
 * pointer and then steps the engine, in both loops. The hit tests come last, on the interface as
 * those frames left it, with their own stopwatch and allocation count.
 */
using System.Diagnostics;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.UI;

namespace Fernmoor.Bench;

/// <summary>
/// 300 animators on a looping walk with a footstep event, a screen of 240 interface elements in nested
/// panels under a moving mouse (hover hit test every frame), and one hit test per press.
/// </summary>
public sealed class AnimationAndUiBench : IBenchmark
{
    public string Name => "animation-ui";

    private sealed class Feet : Behaviour
    {
        public int Steps;

        /// <summary>
        /// No code here calls this directly; the two Walk events carry the same name, so rename
        /// them together.
        /// </summary>
        public void Step() => Steps++;
    }

    public void Run(TextWriter output)
    {
        // One controller is shared by all 300 animators, while Magnitude is set on each. It is set
        // to 1, above the 0.1 threshold, and not lowered again here, so they go from Idle to Walk
        // and stay there.
        var walk = new AnimatorController("walker")
            .Float("Magnitude")
            .State("Idle", 2f).State("Walk", 0.8f)
            .Transition("Idle", "Walk", AnimatorCondition.Greater("Magnitude", 0.1f))
            .Transition("Walk", "Idle", AnimatorCondition.Less("Magnitude", 0.1f))
            .Event("Walk", 0.2f, "Step").Event("Walk", 0.7f, "Step");
        var scenes = new SceneRegistry().Add(0, "Bench", e =>
        {
            for (var i = 0; i < 300; i++)
            {
                var go = e.CreateObject("Zebra" + i);
                var a = go.Add<Animator>();
                a.Controller = walk;
                a.SetFloat("Magnitude", 1f);
                go.Add<Feet>();
            }
            var canvas = e.CreateObject("Canvas").Add<Canvas>();
            for (var p = 0; p < 20; p++)
            {
                // Integer arithmetic lays the panels out five to a row: panel 7 sits at (500,
                // 170). The last ends at (1240, 670), inside the 1280 x 720 area the pointer
                // sweeps.
                var panel = Element(e, "Panel" + p, canvas.Transform, new Vector2(p % 5 * 250, p / 5 * 170), new Vector2(240, 160));
                for (var b = 0; b < 11; b++)
                {
                    var button = Element(e, "Button" + b, panel.Transform, new Vector2(b * 20, 10), new Vector2(18, 40));
                    button.GameObject.Add<Button>();
                }
            }
        });
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes });
        engine.Scenes.LoadNow(scenes.Get(0)!);
        var input = engine.GetSystem<InputSystem>();
        const float dt = 1f / 60f;
        for (var i = 0; i < 300; i++) Frame(engine, input, i, dt);

        const int frames = 3000;
        // The counter covers this thread only, so anything allocated on other threads is not in
        // the figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Frame(engine, input, i, dt);
        sw.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var ui = engine.GetSystem<UiSystem>();
        const int hits = 20000;
        var hitAllocated = GC.GetAllocatedBytesForCurrentThread();
        var hitWatch = Stopwatch.StartNew();
        var found = 0;
        // The steps of 7 and 13 wrap at the screen's edges and spread the points over it: test 200
        // lands at (120, 440). Counting the hits also shows how many points met an element.
        for (var i = 0; i < hits; i++)
            if (ui.HitTest(new Vector2(i * 7 % 1280, i * 13 % 720)) is not null) found++;
        hitWatch.Stop();
        hitAllocated = GC.GetAllocatedBytesForCurrentThread() - hitAllocated;

        // Each of the 20 panels counts as 12 elements, itself and its 11 buttons; the canvas is
        // left out.
        output.WriteLine($"frames: {frames}, animators: 300, interface elements: {20 * 12}");
        output.WriteLine($"mean frame cost: {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us");
        output.WriteLine($"managed bytes allocated per frame: {(double)allocated / frames:F1}");
        output.WriteLine($"hit tests per second: {hits / hitWatch.Elapsed.TotalSeconds:F0} ({found} of {hits} hit), bytes allocated per hit test: {(double)hitAllocated / hits:F1}");
    }

    private static void Frame(GameEngine engine, InputSystem input, int i, float dt)
    {
        // The button is held for the first two frames of every 30, so presses and releases are
        // part of the measured cost.
        input.FeedPointer(new Vector2(i * 3 % 1280, i * 2 % 720), i % 30 < 2);
        engine.Step(dt);
    }

    private static Image Element(GameEngine e, string name, Transform parent, Vector2 at, Vector2 size)
    {
        var rect = e.CreateObject(name, parent).Add<UiRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.Size = size;
        rect.AnchoredPosition = at;
        return rect.GameObject.Add<Image>();
    }
}
