using Fernmoor.Desktop;
using Fernmoor.Engine.Core;
using Fernmoor.Game.PreyAndFamily;

namespace Fernmoor.WindowCrowd;

/// <summary>
/// The development crowd in the window. Without a frame count it is spawned live. With one, the first fifth
/// warms up; then until 90% of the run the crowd's AI goes off and on in alternate blocks of frames, so the
/// two figures share the machine's load; at 90% the window stalls for 200 ms and the frames after it are timed.
/// </summary>
internal sealed class CrowdRun(int count, int? frames) : IFrameProbe
{
    public const int StallMilliseconds = 200;
    private const int Block = 60;

    private readonly FrameTimes _still = new(Math.Max(1, frames ?? 1));
    private readonly FrameTimes _live = new(Math.Max(1, frames ?? 1));
    private readonly List<double> _afterStall = [];
    private List<PreyController> _crowd = [];
    private bool _ai;

    private int Total => frames ?? 0;

    private int Warm => Total / 5;

    private int Stall => Total * 9 / 10;

    public void BeforeStep(GameEngine engine, int frame)
    {
        if (frame == 0)
        {
            _ai = frames is null;
            _crowd = PreyCrowd.Spawn(engine, count, packed: false, ai: _ai);
        }
        if (frames is null || frame < Warm || frame >= Stall) return;
        var on = (frame - Warm) / Block % 2 == 1;
        if (on != _ai) PreyCrowd.SetAi(_crowd, _ai = on);
    }

    public void AfterFrame(int frame, double milliseconds)
    {
        if (frames is null) return;
        // The first frames of a block feel the switch; they are left out.
        if (frame >= Warm && frame < Stall && (frame - Warm) % Block >= 5) (_ai ? _live : _still).Add(milliseconds);
        else if (frame > Stall && _afterStall.Count < 3) _afterStall.Add(milliseconds);
        if (frame == Stall) Thread.Sleep(StallMilliseconds);
    }

    public string Describe()
    {
        var ratio = _still.Mean > 0 ? _live.Mean / _still.Mean : 0;
        var stall = _afterStall.Count == 0 ? "not reached" : string.Join(", ", _afterStall.Select(ms => $"{ms:0.00} ms"));
        return $"crowd of {_crowd.Count} zebras, alternating blocks of {Block} frames: standing without AI mean {_still.Mean:0.00} ms, 99th percentile {_still.Percentile99:0.00} ms ({_still.Count} frames); "
            + $"with their AI mean {_live.Mean:0.00} ms, 99th percentile {_live.Percentile99:0.00} ms ({_live.Count} frames): {ratio:0.00}x; "
            + $"the frames after a {StallMilliseconds}-ms stall: {stall}";
    }
}
