/*
 * Measures path planning and movement for 100 agents whose goals change every frame. Run calls
 * Measure four times, for slow and jumping goals, without and with solid footprints. Each call
 * builds its own engine and scene, times the grid build, settles for 60 frames and then times 600.
 * The engine's plan and retarget counters are reported beside the times, to show how much planning
 * lay behind them.
 */
using System.Diagnostics;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Scenes;

namespace Fernmoor.Bench;

/// <summary>
/// 100 agents on a 200 m world with obstacles and a lake, re-targeted every frame; then again with a world's worth of
/// solid ground plans (trunks, rocks, houses) that they walk round and are kept out of.
/// </summary>
public sealed class NavigationBench : IBenchmark
{
    public string Name => "navigation";

    public void Run(TextWriter output)
    {
        Measure(output, "chasing a slowly moving goal (same destination most frames)", jumpEveryFrame: false, footprints: false);
        Measure(output, "goal jumping up to 5 m every frame", jumpEveryFrame: true, footprints: false);
        Measure(output, "chasing a slowly moving goal among 800 trunks and rocks and 12 houses", jumpEveryFrame: false, footprints: true);
        Measure(output, "goal jumping up to 5 m every frame among 800 trunks and rocks and 12 houses", jumpEveryFrame: true, footprints: true);
    }

    private static void Measure(TextWriter output, string label, bool jumpEveryFrame, bool footprints)
    {
        // The same seed each time gives both goal patterns the same layout. Footprints draw their
        // numbers before the agents do, so agents and goals stand elsewhere in the runs that have
        // them.
        var random = new Random(3);
        var agents = new List<NavAgent>();
        var scenes = new SceneRegistry().Add(0, "Bench", e =>
        {
            var field = new HeightField(129, 129, 200f, 200f, new Vector3(-100f, 0f, -100f));
            field.Fill((x, z) => MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f));
            field.Water.Add(new WaterArea("Lake", new Vector2(20f, -30f), new Vector2(15f, 10f), 0.5f, Round: true));
            e.CreateObject("Ground").Add<TerrainCollider>().Field = field;
            for (var i = 0; i < 60; i++)
            {
                var rock = e.CreateObject("Rock" + i, new Vector3(random.NextSingle() * 180f - 90f, 0f, random.NextSingle() * 180f - 90f));
                rock.Add<BoxCollider>().Size = new Vector3(2f + random.NextSingle() * 6f, 3f, 2f + random.NextSingle() * 6f);
                rock.Add<NavObstacle>();
            }

            if (footprints)
            {
                var solids = e.CreateObject("Solids").Add<NavFootprints>();
                for (var i = 0; i < 800; i++)
                    solids.Add(NavFootprint.Round(new Vector2(random.NextSingle() * 190f - 95f, random.NextSingle() * 190f - 95f), 0.2f + random.NextSingle() * (i % 4 == 0 ? 2.5f : 0.4f)));
                for (var i = 0; i < 12; i++)
                    solids.Add(NavFootprint.Box(new Vector2(random.NextSingle() * 180f - 90f, random.NextSingle() * 180f - 90f), new Vector2(4f, 3f), new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)));
            }

            for (var i = 0; i < 100; i++)
            {
                var agent = e.CreateObject("Agent" + i, new Vector3(random.NextSingle() * 160f - 80f, 0f, random.NextSingle() * 160f - 80f)).Add<NavAgent>();
                agents.Add(agent);
            }
        });
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes });
        engine.Scenes.LoadNow(scenes.Get(0)!);
        var nav = engine.GetSystem<NavigationSystem>();
        var build = Stopwatch.StartNew();
        // Called before the first step so the build is timed alone and does not land in a frame.
        nav.Prepare();
        build.Stop();
        const float dt = 1f / 60f;
        // Needs the scene loaded, since the builder fills agents. ToArray fixes the goals; a lazy
        // query would draw new random numbers on each pass.
        var goals = agents.Select(_ => new Vector3(random.NextSingle() * 160f - 80f, 0f, random.NextSingle() * 160f - 80f)).ToArray();

        void Retarget(int frame)
        {
            for (var i = 0; i < agents.Count; i++)
            {
                // A jumping goal lands up to 5 m off along each axis, anew each frame. A slow one
                // circles at radius 3 by 0.01 radians a frame, about 3 cm, so it often stays
                // within the same stretch of ground.
                var drift = jumpEveryFrame
                    ? new Vector3(MathF.Sin(frame + i) * 5f, 0f, MathF.Cos(frame * 1.3f + i) * 5f)
                    : new Vector3(MathF.Sin(frame * 0.01f + i), 0f, MathF.Cos(frame * 0.01f + i)) * 3f;
                agents[i].SetDestination(goals[i] + drift);
            }
        }

        for (var f = 0; f < 60; f++)
        {
            Retarget(f);
            engine.Step(dt);
        }

        const int frames = 600;
        // Plans made while settling are subtracted below. RetargetCount is not, so it is divided
        // by all 660 frames instead.
        var plans = nav.PlanCount;
        var sw = Stopwatch.StartNew();
        for (var f = 0; f < frames; f++)
        {
            // Frame numbers carry on from the settling loop, so slow goals do not leap back to
            // their start.
            Retarget(f + 60);
            engine.Step(dt);
        }

        sw.Stop();
        output.WriteLine($"{label}:");
        output.WriteLine($"  grid {nav.CellSize} m cells, built with its regions in {build.Elapsed.TotalMilliseconds:F1} ms; mean frame: {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us; plans per frame: {(double)(nav.PlanCount - plans) / frames:F1}; end moves per frame: {(double)nav.RetargetCount / (frames + 60):F1}; grid builds: {nav.GridVersion}");
    }
}
