using BenchmarkDotNet.Attributes;
using Sprout.Desktop;

namespace Sprout.Bench;

/// <summary>
/// The same two frames at 3,000 primitives with the C allocator as it comes and as the game sets it at start. The
/// setting is per process and cannot be taken back, so each side runs in its own process (the default toolchain).
/// </summary>
public class AllocatorFrameBenchmarks : FieldScene
{
    [Params(false, true)]
    public bool TunedAllocator;

    protected override int Count => 3000;

    [Benchmark(Baseline = true)]
    public void BareRaylib() => BareFrame();

    [Benchmark]
    public void EngineFrame() => RunEngineFrame();

    protected override void BeforeWindow()
    {
        if (TunedAllocator && !NativeAllocator.Tune()) throw new InvalidOperationException("mallopt is not available here");
    }
}
