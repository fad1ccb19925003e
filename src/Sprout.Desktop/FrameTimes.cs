using System.Globalization;

namespace Sprout.Desktop;

/// <summary>Keeps the wall-clock time of recent frames (a fixed ring, nothing allocated per frame) and sums them up.</summary>
public sealed class FrameTimes
{
    private readonly double[] _ms;
    private int _count, _next;

    public FrameTimes(int capacity = 4096) { _ms = new double[Math.Max(1, capacity)]; }

    public int Count => _count;

    public void Add(double milliseconds)
    {
        _ms[_next] = milliseconds;
        _next = (_next + 1) % _ms.Length;
        if (_count < _ms.Length) _count++;
    }

    /// <summary>Mean, 95th percentile and worst frame in milliseconds of the kept frames (zeros when empty).</summary>
    public (double mean, double p95, double max) Summary()
    {
        if (_count == 0) return (0, 0, 0);
        var sorted = new double[_count];
        Array.Copy(_ms, sorted, _count);
        Array.Sort(sorted);
        double sum = 0;
        foreach (var v in sorted) sum += v;
        int p95 = Math.Clamp((int)Math.Ceiling(_count * 0.95) - 1, 0, _count - 1);
        return (sum / _count, sorted[p95], sorted[^1]);
    }

    public override string ToString()
    {
        var (mean, p95, max) = Summary();
        return string.Format(CultureInfo.InvariantCulture, "frame times over {0} frames: mean {1:0.00} ms, p95 {2:0.00} ms, max {3:0.00} ms", _count, mean, p95, max);
    }
}
