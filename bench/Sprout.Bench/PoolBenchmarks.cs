using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;

namespace Sprout.Bench;

/// <summary>A copy taken from the pool by the template's name (or by the copy's name) and handed back; bytes per round trip.</summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private SceneObject _template = null!;

    [Params("Coin", "Coin(Clone)")]
    public string Name { get; set; } = "Coin";

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        _template = SceneObject.CreateTemplate("Coin");
        new SceneObject("Shine", _template.Transform);
        PoolModule.RegisterPrefab(_template);
        PoolModule.Pool(PoolModule.Get(Name)!);
    }

    [Benchmark]
    public SceneObject TakeAndReturn()
    {
        var copy = PoolModule.Get(Name)!;
        PoolModule.Pool(copy);
        return copy;
    }
}
