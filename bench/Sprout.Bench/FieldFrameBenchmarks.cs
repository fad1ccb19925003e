using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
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
        public Config() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(10).WithIterationCount(40).WithId("InProcess"));
    }
}
