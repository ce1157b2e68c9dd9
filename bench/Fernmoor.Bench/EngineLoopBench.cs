/*
 * Measures what the engine's loop costs when its objects do next to nothing. Run builds 1,000
 * spinners and 200 tickers when the scene loads, steps 600 frames to settle, then times 6,000 more
 * and divides time and allocated bytes by that count. Each ticker starts one endless routine, so
 * the routines keep running throughout.
 */
using System.Collections;
using System.Diagnostics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.Scenes;

namespace Fernmoor.Bench;

/// <summary>The bare loop: 1,000 objects with a frame hook and 200 routines waiting a frame or a few seconds.</summary>
public sealed class EngineLoopBench : IBenchmark
{
    public string Name => "engine-loop";

    private sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void OnFrame() => Angle += 90f * Clock.DeltaTime;
    }

    private sealed class Ticker : Behaviour
    {
        public int Steps;

        public IEnumerator Run(bool everyFrame)
        {
            // Made once and yielded again each round, so the loop itself creates no new wait.
            var wait = Wait.Seconds(0.5f);
            while (true)
            {
                Steps++;
                yield return everyFrame ? null : wait;
            }
        }

        /// <summary>
        /// Names ending in 0 resume every frame: Ticker0, Ticker10 and so on to Ticker190, 20 of
        /// the 200. The other 180 wait half a second between steps.
        /// </summary>
        protected override void OnStart() => StartRoutine(Run(GameObject.Name.EndsWith('0')));
    }

    public void Run(TextWriter output)
    {
        var scenes = new SceneRegistry().Add(0, "Bench", e =>
        {
            for (var i = 0; i < 1000; i++) e.CreateObject("Spinner" + i).Add<Spinner>();
            for (var i = 0; i < 200; i++) e.CreateObject("Ticker" + i).Add<Ticker>();
        });
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes });
        engine.Scenes.LoadNow(scenes.Get(0)!);
        const float dt = 1f / 60f;
        for (var i = 0; i < 600; i++) engine.Step(dt); // warm up

        const int frames = 6000;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) engine.Step(dt);
        sw.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        output.WriteLine($"frames: {frames}, objects: 1200, routines: {engine.Routines.RunningCount}");
        output.WriteLine($"loop frames per second: {frames / sw.Elapsed.TotalSeconds:F0}");
        output.WriteLine($"mean frame cost: {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us");
        output.WriteLine($"managed bytes allocated per frame (steady state): {(double)allocated / frames:F1}");
    }
}
