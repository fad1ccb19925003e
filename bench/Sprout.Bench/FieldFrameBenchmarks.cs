using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Perfolizer.Horology;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Sprout.Bench;

/// <summary>
/// The engine and host against a bare Raylib loop at 2,000 primitives, in turn frame by frame in this one process:
/// each invocation draws a bare frame, then an engine frame, timing each, so a change of the machine's load falls on
/// both sides alike. BenchmarkDotNet times the pair; the engine/bare ratio of every iteration (and each side's mean
/// frame) is printed at the end and written to <c>FieldFrameRatios.txt</c> beside the results.
/// </summary>
[Config(typeof(Config))]
public class FieldFrameBenchmarks : FieldScene
{
    protected override int Count => 2000;

    private long _bareTicks, _engineTicks, _pairs;
    private readonly List<(double Bare, double Engine)> _iterations = new();

    private sealed class Config : ManualConfig
    {
        // Long iterations average out the shared machine's hiccups; forty of them narrow the interval to a few percent.
        public Config() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(6).WithIterationCount(40)
            .WithIterationTime(TimeInterval.FromSeconds(2)).WithId("InProcess"));
    }

    [Benchmark]
    public void BareThenEngine()
    {
        long a = Stopwatch.GetTimestamp();
        BareFrame();
        long b = Stopwatch.GetTimestamp();
        RunEngineFrame();
        long c = Stopwatch.GetTimestamp();
        _bareTicks += b - a;
        _engineTicks += c - b;
        _pairs++;
    }

    [IterationSetup]
    public void StartIteration() => _bareTicks = _engineTicks = _pairs = 0;

    [IterationCleanup]
    public void EndIteration()
    {
        if (_pairs == 0) return;
        double ms = 1000.0 / Stopwatch.Frequency / _pairs;
        _iterations.Add((_bareTicks * ms, _engineTicks * ms));
    }

    protected override void BeforeCleanup()
    {
        // The last 40 iterations are the measured ones (the warm-up and pilot runs come first).
        var measured = _iterations.Skip(Math.Max(0, _iterations.Count - 40)).ToArray();
        if (measured.Length > 0)
        {
            var ratios = measured.Select(i => i.Engine / i.Bare).Order().ToArray();
            string line = string.Format(CultureInfo.InvariantCulture,
                "Engine/bare over {0} iterations: median {1:0.000} (quartiles {2:0.000} - {3:0.000}, range {4:0.000} - {5:0.000}); mean frame bare {6:0.00} ms, engine {7:0.00} ms",
                ratios.Length, ratios[ratios.Length / 2], ratios[ratios.Length / 4], ratios[3 * ratios.Length / 4], ratios[0], ratios[^1],
                measured.Average(i => i.Bare), measured.Average(i => i.Engine));
            Console.WriteLine("// " + line);
            File.AppendAllText("FieldFrameRatios.txt", DateTime.UtcNow.ToString("u", CultureInfo.InvariantCulture) + " " + line + Environment.NewLine);
        }
    }
}
