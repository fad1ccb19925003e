using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Perfolizer.Horology;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Sprout.Bench;

/// <summary>
/// The engine and host against a bare Raylib loop at 2,000 primitives, both in this one process (so both see the same
/// allocator, driver and machine state) with enough warmed iterations for a confidence interval of a few percent.
/// </summary>
[Config(typeof(Config))]
public class FieldFrameBenchmarks : FieldScene
{
    protected override int Count => 2000;

    private sealed class Config : ManualConfig
    {
        // Long iterations average out the shared machine's hiccups; forty of them narrow the interval to a few percent.
        public Config() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(6).WithIterationCount(40)
            .WithIterationTime(TimeInterval.FromSeconds(2)).WithId("InProcess"));
    }
}
