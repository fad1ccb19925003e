using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;

namespace Sprout.Bench;

/// <summary>
/// 30,000 timed moves of two and a half frames asked for together, each with an end action: a frame while they all run
/// (<see cref="FrameBefore"/>), the frame they all arrive in (<see cref="ArrivalFrame"/>) and the frame they all end
/// in, leaving their list and calling back (<see cref="EndingFrame"/>). <see cref="EndingByRemoveAt"/> is the walk
/// the move system ended its requests with before, each finished request taken out with <c>RemoveAt</c>, over the
/// same 30,000 finished requests, for the side-by-side figure.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(2)]
[IterationCount(15)]
public class MoveEndBenchmarks
{
    private const int Count = 30_000;
    private const float Frame = 1f / 60f;
    /// <summary>Reached in the third frame, whatever the rounding of the summed steps; the moves end in the fourth.</summary>
    private const float Seconds = 2.5f * Frame;
    private static readonly Action Ended = static () => { };
    private IndependentMoveSystem _system = null!;
    private readonly Transform[] _movers = new Transform[Count];
    private readonly List<MoveData> _finished = new(Count);

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        _system = new SceneObject("Moves").AddComponent<IndependentMoveSystem>();
        ManagerSetup.SetUp(_system);
        for (int i = 0; i < Count; i++) _movers[i] = new SceneObject("Mover" + i).Transform;
    }

    /// <summary>Asks for every move and runs <paramref name="frames"/> frames of them.</summary>
    private void StartMoves(int frames)
    {
        while (_system.RequestCount > 0) _system.Tick(Frame); // the moves of the iteration before run out
        _system.Tick(Frame);
        for (int i = 0; i < Count; i++) _system.Move(_movers[i], new Vector3(i, 1f, 0f), Seconds, false, Ended);
        for (int f = 0; f < frames; f++) _system.Tick(Frame);
        if (_system.RequestCount != Count) throw new InvalidOperationException("the moves ended early");
    }

    [IterationSetup(Target = nameof(FrameBefore))]
    public void BeforeFrameBefore() => StartMoves(1);

    [IterationSetup(Target = nameof(ArrivalFrame))]
    public void BeforeArrivalFrame() => StartMoves(2);

    [IterationSetup(Target = nameof(EndingFrame))]
    public void BeforeEndingFrame() => StartMoves(3);

    [Benchmark]
    public int FrameBefore()
    {
        _system.Tick(Frame);
        return _system.RequestCount;
    }

    [Benchmark]
    public int ArrivalFrame()
    {
        _system.Tick(Frame);
        return _system.RequestCount;
    }

    [Benchmark]
    public int EndingFrame()
    {
        _system.Tick(Frame);
        if (_system.RequestCount != 0) throw new InvalidOperationException("the moves did not end");
        return _system.RequestCount;
    }

    [IterationSetup(Target = nameof(EndingByRemoveAt))]
    public void BeforeEndingByRemoveAt()
    {
        _finished.Clear();
        for (int i = 0; i < Count; i++)
            _finished.Add(new MoveData { Target = _movers[i], Duration = Seconds, Elapsed = 3.0 * Frame, ActionOnEnd = Ended });
    }

    [Benchmark(Baseline = true)]
    public int EndingByRemoveAt()
    {
        var list = _finished;
        for (int i = 0; i < list.Count;)
        {
            var r = list[i];
            if (!r.Target.IsAlive()) { list.RemoveAt(i); continue; }
            if (r.Duration <= r.Elapsed)
            {
                list.RemoveAt(i);
                r.ActionOnEnd?.Invoke();
                continue;
            }
            i++;
        }
        if (list.Count != 0) throw new InvalidOperationException("the requests did not end");
        return list.Count;
    }
}
