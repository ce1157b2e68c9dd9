using Fernmoor.Engine.Core;
using Fernmoor.Game.PreyAndFamily;

namespace Fernmoor.Desktop;

/// <summary>
/// The development crowd in the window. Spawned standing still (no AI) at the first frame; with a frame
/// count, the second fifth to the half is measured so, then their AI goes on and 60% to 90% of the run is
/// measured live; at 90% the window stalls for 200 ms and the two frames after it are timed.
/// </summary>
internal sealed class CrowdRun(int count, int? frames)
{
    public const int StallMilliseconds = 200;

    private readonly FrameTimes _still = new(Math.Max(1, frames ?? 1));
    private readonly FrameTimes _live = new(Math.Max(1, frames ?? 1));
    private readonly List<double> _afterStall = [];
    private List<PreyController> _crowd = [];

    private int Total => frames ?? 0;

    public void BeforeStep(GameEngine engine, int frame)
    {
        if (frame == 0) _crowd = PreyCrowd.Spawn(engine, count, packed: false, ai: frames is null);
        if (frames is not null && frame == Total / 2) PreyCrowd.SetAi(_crowd, true);
    }

    public void AfterFrame(int frame, double milliseconds)
    {
        if (frames is null) return;
        if (frame >= Total / 5 && frame < Total / 2) _still.Add(milliseconds);
        else if (frame >= Total * 6 / 10 && frame < Total * 9 / 10) _live.Add(milliseconds);
        else if (frame > Total * 9 / 10 && _afterStall.Count < 2) _afterStall.Add(milliseconds);
        if (frame == Total * 9 / 10) Thread.Sleep(StallMilliseconds);
    }

    public string Describe()
    {
        var ratio = _still.Mean > 0 ? _live.Mean / _still.Mean : 0;
        var stall = _afterStall.Count == 0 ? "not reached" : string.Join(", then ", _afterStall.Select(ms => $"{ms:0.00} ms"));
        return $"crowd of {_crowd.Count} zebras: standing without AI mean {_still.Mean:0.00} ms, 99th percentile {_still.Percentile99:0.00} ms ({_still.Count} frames); "
            + $"with their AI mean {_live.Mean:0.00} ms, 99th percentile {_live.Percentile99:0.00} ms ({_live.Count} frames), {ratio:0.00}x; "
            + $"the frames after a {StallMilliseconds}-ms stall: {stall}";
    }
}
