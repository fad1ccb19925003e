using System.Globalization;

namespace Sprout.Desktop;

/// <summary>
/// Sums up the wall-clock times of every frame of a run without keeping them: an exact mean and worst frame (with
/// its number), and percentiles from a fixed histogram of 0.01 ms steps up to <see cref="HistogramMs"/> (slower frames
/// count in its last step). Nothing is allocated per frame.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Frames up to this many milliseconds fall in their own 0.01 ms step.</summary>
    public const double HistogramMs = 250;
    private const double StepMs = 0.01;

    private readonly int[] _steps = new int[(int)(HistogramMs / StepMs) + 1];
    private double _sum;

    public int Count { get; private set; }

    /// <summary>The slowest frame so far in milliseconds, and its frame number (0 when empty).</summary>
    public double WorstMs { get; private set; }
    public int WorstFrame { get; private set; }

    public void Add(int frame, double milliseconds)
    {
        if (double.IsNaN(milliseconds) || milliseconds < 0) milliseconds = 0;
        Count++;
        _sum += milliseconds;
        if (Count == 1 || milliseconds > WorstMs) { WorstMs = milliseconds; WorstFrame = frame; }
        _steps[(int)Math.Min(_steps.Length - 1, Math.Ceiling(milliseconds / StepMs - 1e-9))]++;
    }

    public double MeanMs => Count == 0 ? 0 : _sum / Count;

    /// <summary>
    /// The time within which <paramref name="fraction"/> of the frames ended (the upper edge of its 0.01 ms step, at
    /// most the worst frame); 0 when empty.
    /// </summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(Count * fraction), 1, Count);
        long seen = 0;
        for (int i = 0; i < _steps.Length; i++)
        {
            seen += _steps[i];
            if (seen >= rank) return i == _steps.Length - 1 ? WorstMs : Math.Min(i * StepMs, WorstMs);
        }
        return WorstMs;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "frame times over {0} frames: mean {1:0.00} ms, p95 {2:0.00} ms, p99 {3:0.00} ms, worst {4:0.00} ms at frame {5}",
        Count, MeanMs, Percentile(0.95), Percentile(0.99), WorstMs, WorstFrame);
}
