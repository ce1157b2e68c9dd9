namespace Fernmoor.Desktop;

/// <summary>The wall-clock length of the last frames, for the mean and 99th-percentile print.</summary>
public sealed class FrameTimes(int window = 240)
{
    private readonly double[] _ms = new double[window];
    private int _count;
    private int _next;

    public int Count => _count;

    /// <summary>The value added last.</summary>
    public double Last => _count == 0 ? 0 : _ms[(_next + _ms.Length - 1) % _ms.Length];

    public void Add(double milliseconds)
    {
        _ms[_next] = milliseconds;
        _next = (_next + 1) % _ms.Length;
        _count = Math.Min(_count + 1, _ms.Length);
    }

    public double Mean => _count == 0 ? 0 : Recent().Average();

    /// <summary>The nearest-rank 99th percentile.</summary>
    public double Percentile99
    {
        get
        {
            if (_count == 0) return 0;
            var sorted = Recent().OrderBy(v => v).ToArray();
            var rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
            return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
        }
    }

    /// <summary>How many of the last frames had a value above <paramref name="limit"/> (for bytes: frames that allocated at all).</summary>
    public int CountAbove(double limit) => Recent().Count(v => v > limit);

    public string Describe() =>
        $"frame time over the last {_count} frames: mean {Mean:0.00} ms, 99th percentile {Percentile99:0.00} ms";

    private IEnumerable<double> Recent() => _ms.Take(_count);
}
