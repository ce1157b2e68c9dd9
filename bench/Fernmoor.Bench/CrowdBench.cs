using Fernmoor.Storage;
using System.Diagnostics;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Bench;

/// <summary>
/// The three worlds headless, idle and running; then in the lion's world 100, 300 and 1,000 extra live zebras spread over the
/// map at their herd's spacing, 300 packed by the herd, all walking their loops, and a two-hour hunt. Prints ms per step (one
/// engine frame at 1/60 s), its 99th percentile, the managed bytes allocated per frame and in how many frames, and what
/// the prey did: the share of prey-frames in which one moved and the metres each walked.
/// </summary>
public sealed class CrowdBench : IBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1800;

    public string Name => "crowd";

    public void Run(TextWriter output)
    {
        // A second word picks: "quick" (all but the hunt), "hunt", or the cases whose name holds it ("packed").
        var args = Environment.GetCommandLineArgs();
        var pick = args.Length > 2 ? args[^1] : "";
        var hunt = pick is "" or "hunt";
        var cases = new (string Name, int Extra, bool Packed, bool Run, bool Ai, int Level)[]
        {
            ("idle world", 0, false, false, true, 1),
            ("running player", 0, false, true, true, 1),
            ("crocodile's world idle", 0, false, false, true, 2),
            ("crocodile running", 0, false, true, true, 2),
            ("bear's world idle", 0, false, false, true, 3),
            ("bear running", 0, false, true, true, 3),
            ("100 spread", 100, false, false, true, 1),
            ("300 spread", 300, false, false, true, 1),
            ("1000 spread", 1000, false, false, true, 1),
            ("300 spread, no AI", 300, false, false, false, 1),
            ("300 packed", 300, true, false, true, 1),
        };
        var chosen = cases.Where(c => pick is "" or "quick" || c.Name.Contains(pick, StringComparison.OrdinalIgnoreCase)).ToList();
        if (chosen.Count > 0 && pick != "hunt")
        {
            WarmUp();
            output.WriteLine("case                          ms/step   p99 ms   B/frame   frames   live prey    moving  m each");
            foreach (var c in chosen) Case(output, c.Name, c.Extra, c.Packed, c.Run, c.Ai, c.Level);
        }
        if (hunt) Hunt(output);
    }

    // A throwaway run first, so the first case is not the one that pays for compiling the code.
    private static void WarmUp()
    {
        using var world = new World();
        PreyCrowd.Spawn(world.Game.Engine, 100, packed: false);
        var driver = new Runner(world.Game);
        for (var i = 0; i < 900; i++) world.Frame(driver);
    }

    private static void Case(TextWriter output, string name, int extra, bool packed, bool run, bool ai, int level)
    {
        using var world = new World(level);
        var crowd = PreyCrowd.Spawn(world.Game.Engine, extra, packed, ai);
        var driver = run ? new Runner(world.Game) : null;
        // The running lion warms up over a whole circle, so the measured one meets no ground it has not been on.
        for (var i = 0; i < (run ? Runner.CircleFrames : WarmUpFrames); i++) world.Frame(driver);
        var walk = new Walk(world.Game.FindAll<PreyController>().Where(p => p.IsActiveAndEnabled && !p.preyIsDead).ToArray());
        var m = world.Measure(MeasuredFrames, driver, walk.Frame);
        output.WriteLine($"{name,-28} {m.Mean,8:0.000} {m.P99,8:0.000} {m.BytesPerFrame,9:0.0} {m.AllocatingFrames,8} {walk.Prey.Length,11} {walk.MovingShare,9:0%} {walk.MetresEach,8:0.0}"
            + (crowd.Count < extra ? $" (only {crowd.Count} placed)" : ""));
    }

    // Every 72 game-seconds the lion kills the nearest live zebra and eats one bite of it; the corpse keeps
    // its other bites and stays where it fell while the herd refills.
    private static void Hunt(TextWriter output)
    {
        const int minutes = 120;
        const int window = 10 * 60 * 60;
        const int killEvery = 72 * 60;
        using var world = new World();
        var engine = world.Game.Engine;
        var lion = engine.FindAllAssignable<PlayerControllerBase>().Single().Transform;
        var mouth = engine.FindAllAssignable<PlayerSecondSensorBase>().Single();
        var herds = engine.FindAllAssignable<HerdManager>(includeInactive: true);
        world.Game.Step(60 * 60); // a game minute first, so the first window is not the warm-up
        output.WriteLine("two-hour hunt (a kill and one bite every 72 s, after a minute's warm-up)");
        output.WriteLine("game minutes   ms/step   p99 ms   B/frame   corpses   live prey");
        double first = 0, last = 0;
        var frame = 0;
        for (var w = 0; w < minutes / 10; w++)
        {
            var m = world.Measure(window, null, () =>
            {
                if (++frame % killEvery == 0) KillAndBite(herds, lion, mouth);
            });
            var prey = world.Game.FindAll<PreyController>();
            var corpses = prey.Count(p => p.preyIsDead && p.GameObject.ActiveInHierarchy);
            var live = prey.Count(p => !p.preyIsDead && p.IsActiveAndEnabled);
            output.WriteLine($"{(w + 1) * 10,12} {m.Mean,9:0.000} {m.P99,8:0.000} {m.BytesPerFrame,9:0} {corpses,9} {live,11}");
            if (w == 0) first = m.Mean;
            last = m.Mean;
        }
        output.WriteLine($"last 10 minutes / first 10 minutes: {last / first:0.00}x");
    }

    private static void KillAndBite(IReadOnlyList<HerdManager> herds, Transform lion, PlayerSecondSensorBase mouth)
    {
        PreyController? nearest = null;
        var best = float.MaxValue;
        foreach (var herd in herds)
        {
            if (!herd.GameObject.ActiveInHierarchy) continue;
            foreach (var p in herd.Members)
            {
                if (p.preyIsDead || !p.IsActiveAndEnabled) continue;
                var d = Vector3.DistanceSquared(p.Transform.Position, lion.Position);
                if (d < best) (best, nearest) = (d, p);
            }
        }
        if (nearest?.GameObject.GetInChildren<PreySensor>() is not { } sensor) return;
        sensor.MakePreyDeadd(lion);
        if (sensor.GameObject.Get<Engine.Physics.Collider>() is { } c) c.Enabled = false;
        mouth.StartRoutine(sensor.ShineEffect(false));
    }

    /// <summary>An animal's world (the lion's unless told) on a fresh save.</summary>
    private sealed class World : IDisposable
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "fernmoor-bench", Guid.NewGuid().ToString("N"));
        private readonly long[] _ticks = new long[Math.Max(MeasuredFrames, 10 * 60 * 60)];

        public World(int level = 1)
        {
            Directory.CreateDirectory(_folder);
            using (var store = SqlitePreferenceStore.Open(Engine.Storage.DataFolder.SavePath(_folder)))
            {
                store.SetInt(SaveKeys.LevelNumber, level);
                store.Flush();
            }
            Game = HeadlessGame.Boot(_folder);
            Game.Step(60);
        }

        public HeadlessGame Game { get; }

        public void Frame(Runner? driver)
        {
            driver?.Steer();
            Game.Step();
        }

        /// <summary>Mean and 99th-percentile ms per step, bytes per frame, and in how many frames anything was allocated.</summary>
        public (double Mean, double P99, double BytesPerFrame, int AllocatingFrames) Measure(int frames, Runner? driver, Action? before = null)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var allocating = 0;
            for (var i = 0; i < frames; i++)
            {
                before?.Invoke();
                driver?.Steer();
                var b0 = GC.GetAllocatedBytesForCurrentThread();
                var t0 = Stopwatch.GetTimestamp();
                Game.Step();
                _ticks[i] = Stopwatch.GetTimestamp() - t0;
                if (GC.GetAllocatedBytesForCurrentThread() != b0) allocating++;
            }
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            var ms = new double[frames];
            for (var i = 0; i < frames; i++) ms[i] = _ticks[i] * 1000.0 / Stopwatch.Frequency;
            var mean = ms.Average();
            Array.Sort(ms);
            return (mean, ms[Math.Clamp((int)Math.Ceiling(0.99 * frames) - 1, 0, frames - 1)], (double)bytes / frames, allocating);
        }

        public void Dispose()
        {
            Game.Dispose();
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// What the live prey did over the measured frames, read between the steps: the share of prey-frames in which
    /// a prey moved, and the metres each walked on average.
    /// </summary>
    private sealed class Walk(PreyController[] prey)
    {
        private readonly Vector3[] _last = prey.Select(p => p.Transform.Position).ToArray();
        private long _moves;
        private long _samples;
        private double _metres;

        public PreyController[] Prey => prey;

        public double MovingShare => _samples == 0 ? 0 : (double)_moves / _samples;

        public double MetresEach => prey.Length == 0 ? 0 : _metres / prey.Length;

        public void Frame()
        {
            for (var i = 0; i < prey.Length; i++)
            {
                var at = prey[i].Transform.Position;
                var d = Vector3.Distance(at, _last[i]);
                _last[i] = at;
                _samples++;
                if (d <= 1e-4f) continue;
                _moves++;
                _metres += d;
            }
        }
    }

    /// <summary>Holds the stick and turns it slowly, so the lion runs in wide circles.</summary>
    private sealed class Runner(HeadlessGame game)
    {
        public const int CircleFrames = 1600;
        private const float Turn = MathF.Tau / CircleFrames;
        private static readonly Vector2 Centre = new(640f, 360f);
        private int _frame;

        public void Steer()
        {
            if (_frame == 0) game.Pointer.Press(Centre);
            var a = _frame++ * Turn;
            game.Pointer.MoveTo(Centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 150f);
        }
    }
}
