using System.Collections;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Bench;

/// <summary>Cost of the headless frame loop itself: many per-frame components, many routines, bytes per frame.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void OnUpdate() => Angle += GameTime.DeltaTime;
    }

    private sealed class RoutineOwner : Component { }

    [Params(10_000)]
    public int Objects;

    private HeadlessHost _host = null!;

    [GlobalSetup(Target = nameof(FrameWithUpdatingObjects))]
    public void SetupObjects()
    {
        HeadlessHost.ResetWorld();
        for (int i = 0; i < Objects; i++) new SceneObject("o" + i).AddComponent<Spinner>();
        _host = new HeadlessHost();
        _host.Step(3);
    }

    /// <summary>One frame with 10,000 objects that each have a per-frame component.</summary>
    [Benchmark]
    public void FrameWithUpdatingObjects() => _host.Step();

    [GlobalSetup(Target = nameof(FrameWithThousandRoutines))]
    public void SetupRoutines()
    {
        HeadlessHost.ResetWorld();
        var owner = new SceneObject("routines").AddComponent<RoutineOwner>();
        var wait = new WaitForSeconds(0.5f);
        for (int i = 0; i < 1000; i++) owner.StartRoutine(Loop(i % 3 == 0 ? wait : i % 3 == 1 ? null : WaitForEndOfFrame.Instance));
        _host = new HeadlessHost();
        _host.Step(3);
    }

    private static IEnumerator Loop(object? wait)
    {
        while (true) yield return wait;
    }

    /// <summary>One frame with 1,000 concurrent routines waiting on time, the next frame and the end of frame.</summary>
    [Benchmark]
    public void FrameWithThousandRoutines() => _host.Step();
}
