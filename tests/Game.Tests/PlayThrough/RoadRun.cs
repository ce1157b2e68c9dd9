using System.Numerics;
using System.Text;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Storage;
using Fernmoor.Storage;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.PlayThrough;

/// <summary>How a road is played: straight, with a restart after every guide step, or with a crash at one frame.</summary>
public enum RoadMode { Straight, RestartEachStep, Crash }

/// <summary>
/// Plays a road frame by frame through a <see cref="Player"/> and stops at the first fault a player would meet:
/// an animal that does not answer a held stick, a step that does not come, a lesson the guide skips, a restart
/// whose world disagrees with its save, an error line in the log. The trail says where it stopped.
/// </summary>
internal sealed class RoadRun(Road road, RoadMode mode, string dataDirectory, int seed)
{
    public const int FramesPerSecond = 60;

    /// <summary>Held stick with no move this long fails the run.</summary>
    public const double FrozenSeconds = 10;

    private readonly List<string> _trail = [];
    private readonly List<string> _errors = [];
    private readonly HashSet<string> _reached = [];
    private HeadlessGame? _game;
    private Player? _player;
    private int _frame;
    private int _crashFrame = -1;
    private int _guideStep = -1;
    private int _nextExpected;
    private Vector3 _stillSince;
    private int _heldStillFrames;
    private int _sinceProgress;
    private string? _row;

    public int Frames => _frame;

    public IReadOnlyList<string> Trail => _trail;

    public int Restarts { get; private set; }

    /// <summary>Plays the road to its end; a fault throws with the trail.</summary>
    public void Play()
    {
        if (mode == RoadMode.Crash) _crashFrame = new Random(seed).Next(FramesPerSecond * 20, (int)(FramesPerSecond * Math.Max(21, road.CrashWithin)));
        Note($"{road} {mode}{(mode == RoadMode.Crash ? $" seed {seed}, crash at frame {_crashFrame}" : "")}");
        Boot();
        try
        {
            while (!road.End(_player!))
            {
                FrameOnce();
            }
            Note($"end reached at {Seconds:F0} s");
        }
        finally
        {
            _game?.Dispose();
            _game = null;
        }
    }

    private double Seconds => _frame / (double)FramesPerSecond;

    private void FrameOnce()
    {
        var p = _player!;
        var row = road.Rows.FirstOrDefault(r => r.When(p));
        if (row?.Name != _row)
        {
            _row = row?.Name;
            Note($"{Seconds,6:F1} s  {_row ?? "(nothing on screen to follow)"}");
            if (row is { Milestone: true } && _reached.Add(row.Name))
            {
                _sinceProgress = 0;
                if (mode == RoadMode.RestartEachStep && _frame > 0)
                {
                    Restart(crash: false);
                    return;
                }
            }
        }
        // Rows may come and go (a revive, a wait for the mate); what must come in time is the next step.
        if (++_sinceProgress > road.StepLimit * FramesPerSecond) Fail($"no step came within {road.StepLimit} s of game time; the screen asked for '{_row}'");
        row?.Play(p);
        p.Step();
        _frame++;
        if (_errors.Count > 0) Fail("an error line was logged: " + _errors[0]);
        WatchTheStick(p);
        WatchTheGuide(p);
        if (_frame % FramesPerSecond == 0) WatchTheTickets(p);
        if (_frame == _crashFrame) Restart(crash: true);
        if (Trace > 0 && _frame % (Trace * FramesPerSecond) == 0)
            Note($"{Seconds,6:F1} s    animal at {p.At}, arrow at {p.ArrowTarget}, steering {p.Steering}, camera away {p.CameraAway}, carrying {p.Mouth.hasMeat}, eating {p.Mouth.isEating}, stopped {p.Animal.stopMoving}, den {p.Mouth.MeatCount(1)}");
    }

    /// <summary>PLAYTHROUGH_TRACE=N adds where the animal and the arrow are every N seconds to the trail.</summary>
    private static readonly int Trace = int.TryParse(Environment.GetEnvironmentVariable("PLAYTHROUGH_TRACE"), out var n) ? n : 0;

    private void WatchTheStick(Player p)
    {
        if (!p.Steering || p.CameraAway || p.Ad is not null)
        {
            _heldStillFrames = 0;
            _stillSince = p.At;
            return;
        }
        if (Vector3.DistanceSquared(MathX.Flat(p.At), MathX.Flat(_stillSince)) > 0.25f)
        {
            _heldStillFrames = 0;
            _stillSince = p.At;
            return;
        }
        if (++_heldStillFrames > FrozenSeconds * FramesPerSecond) Fail($"the animal did not move for {FrozenSeconds} s of held stick at {p.At}");
    }

    /// <summary>A ticket button offers a ticket to spend: with none left, none may be on screen.</summary>
    private void WatchTheTickets(Player p)
    {
        if (p.Manager.ticketsCount > 0) return;
        if (p.ButtonReading("Use ticket") is { } offer && p.Drawn(offer))
            Fail($"'{offer.GameObject.Name}' offers a ticket with none to spend");
    }

    private void WatchTheGuide(Player p)
    {
        if (road.Animal == Animal.Bear || !p.Manager.tutorial) return;
        // The saved step is the guide's own record; the passing steps between saved ones leave it alone.
        var step = p.Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(road.Animal));
        if (step == _guideStep) return;
        var first = _guideStep < 0;
        var expected = road.GuideSteps;
        var at = Array.IndexOf(expected, step, _nextExpected > 0 ? _nextExpected - 1 : 0);
        if (at < 0 || at > _nextExpected)
        {
            var missed = _nextExpected < expected.Length ? expected[_nextExpected] : -1;
            Fail($"the guide went from step {_guideStep} to {step}, skipping step {missed}");
        }
        Note($"{Seconds,6:F1} s  guide step {step}");
        _sinceProgress = 0;
        _guideStep = step;
        _nextExpected = Math.Max(_nextExpected, at + 1);
        if (mode == RoadMode.RestartEachStep && !first) Restart(crash: false);
    }

    // ---- launches ----

    private void Boot()
    {
        _game = HeadlessGame.Boot(dataDirectory);
        foreach (var e in _game.Engine.Log.Recent)
            if (e.Level >= LogLevel.Error) _errors.Add(e.Message);
        _game.Engine.Log.MessageLogged += (message, _, level) =>
        {
            if (level >= LogLevel.Error) _errors.Add(message);
        };
        _player = new Player(_game);
        if (_game.Engine.Scenes.ActiveIndex != road.Scene) Fail($"the launch stayed in scene {_game.Engine.Scenes.ActiveName}");
    }

    private void Restart(bool crash)
    {
        Restarts++;
        if (crash) _game!.Crash();
        else _game!.Dispose();
        var saved = Saved.Read(dataDirectory, road.Animal);
        Note($"{Seconds,6:F1} s  {(crash ? "crash" : "restart")}: {saved}");
        Boot();
        _guideStep = road.Animal == Animal.Bear ? -1 : _game!.Prefs.GetInt(SaveKeys.ArrowTargetIndex(road.Animal));
        // A couple of frames for the world to place what it restores.
        var player = _player!;
        for (var i = 0; i < 2; i++)
        {
            player.Step();
            _frame++;
        }
        saved.Check(player, road, Fail);
    }

    // ---- the report ----

    private void Note(string line) => _trail.Add(line);

    private void Fail(string why)
    {
        var report = new StringBuilder();
        report.AppendLine($"{road} ({mode}) stopped at {Seconds:F1} s of game time: {why}");
        if (_player is { } p) report.AppendLine($"on screen: step text {p.StepText}, guide step {p.Guide?.targetIndex}, arrow at {p.ArrowTarget}, animal at {p.At}, stick {p.Game.Find<Fernmoor.Game.Player.JoystickManager>()?.mainDir}, camera away {p.CameraAway}, power {p.Manager.PowerBalance}, tickets {p.Manager.ticketsCount}, energy {p.Animal.energyAmount:F2}");
        if (_player is { } q)
        {
            var buttons = q.Engine.FindAll<Fernmoor.Engine.UI.Button>().Where(b => b.IsActiveAndEnabled).Select(b => b.Name + (q.Drawn(b) ? "" : " (covered)"));
            report.AppendLine("buttons: " + string.Join(", ", buttons));
            var cubs = q.Engine.FindAllAssignable<ChildControllerBase>().Select(c => $"{c.Name} at {c.Transform.Position} ate {c.numberOfEatenMeats} wants {c.babyType}, feeding place holds {c.meatCatchers.ElementAtOrDefault(c.babyType - 1)?.Count}");
            report.AppendLine("cubs: " + string.Join("; ", cubs) + $"; meat {q.Mouth.MeatCount(1)}");
        }
        foreach (var line in _trail.TakeLast(Trace > 0 ? 400 : 40)) report.AppendLine("  " + line);
        throw new Xunit.Sdk.XunitException(report.ToString());
    }

    /// <summary>The counts a save holds, read between a shutdown and the next launch.</summary>
    private sealed record Saved(int Cubs, int Meat, int Power, int GuideStep, string[] PaidPlaces)
    {
        public static Saved Read(string directory, Animal animal)
        {
            using var store = SqlitePreferenceStore.Open(DataFolder.SavePath(directory));
            var paid = PlaceNames.ByIndex(animal).Where(w => w.Length > 0 && store.GetInt(SaveKeys.PlaceUnlocked(animal, w)) > 0).ToArray();
            return new Saved(store.GetInt(SaveKeys.ChildCount(animal)), store.GetInt(SaveKeys.MeatCount(animal, 1)),
                store.GetInt(SaveKeys.PowerAmount(animal)),
                animal == Animal.Bear ? -1 : store.GetInt(SaveKeys.ArrowTargetIndex(animal)), paid);
        }

        public void Check(Player p, Road road, Action<string> fail)
        {
            var cubs = p.Engine.FindAllAssignable<ChildControllerBase>().Count;
            if (cubs != Cubs) fail($"the save holds {Cubs} cubs, the world {cubs}");
            // The guide's resume at its lake or stone step puts the tutorial's own meat and power back.
            var resumeSets = p.Guide is { } g && p.Manager.tutorial && GuideStep == g.Steps.ResumeSetsMeatAt;
            if (!resumeSets && p.Mouth.MeatCount(1) != Meat) fail($"the save holds {Meat} meat, the world {p.Mouth.MeatCount(1)}");
            var open = p.Engine.FindAllAssignable<PayInPlace>(includeInactive: true).Where(x => x.isUnlocked).Select(x => x.placeName).ToHashSet();
            foreach (var place in PaidPlaces)
                if (!open.Contains(place)) fail($"the save holds '{place}' paid, the world has it locked");
            if (p.Guide is { } guide && GuideStep >= 0 && p.Manager.tutorial && guide.targetIndex != GuideStep)
                fail($"the save holds guide step {GuideStep}, the world resumed at {guide.targetIndex}");
        }

        public override string ToString() =>
            $"saved cubs {Cubs}, meat {Meat}, power {Power}, guide step {GuideStep}, paid [{string.Join(", ", PaidPlaces)}]";
    }
}
