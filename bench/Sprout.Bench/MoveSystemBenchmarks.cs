using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;

namespace Sprout.Bench;

/// <summary>
/// One frame of the move system with 1,000 requests running at once: all repeating routes (the walking merchants'
/// case), or a mix of timed moves, turns, path walks and repeating routes, 250 of each. Every moved object carries a
/// child, as a character's body does.
/// </summary>
[MemoryDiagnoser]
public class MoveSystemBenchmarks
{
    private const int Count = 1000;
    private const float Frame = 1f / 60f;
    private IndependentMoveSystem _system = null!;

    [Params("repeating", "mixed")]
    public string Kind { get; set; } = "repeating";

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        _system = new SceneObject("Moves").AddComponent<IndependentMoveSystem>();
        ManagerSetup.SetUp(_system);
        var rng = new Random(11);
        var far = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            var p = new SceneObject("Far" + i).Transform;
            p.Position = new Vector3(1e6f * (i + 1), 0f, 1e6f * (i % 2));
            far.Add(p);
        }
        for (int i = 0; i < Count; i++)
        {
            var mover = new SceneObject("Mover" + i).Transform;
            new SceneObject("Body", mover);
            var route = new List<Vector3>();
            for (int k = 0; k < 5; k++) route.Add(new Vector3(rng.NextSingle() * 20f, 0f, rng.NextSingle() * 20f));
            int kind = Kind == "repeating" ? 3 : i % 4;
            switch (kind)
            {
                case 0: _system.Move(mover, new Vector3(1e6f, 0f, 0f), 1e9f, i % 2 == 0); break;
                case 1: _system.Rotate(mover, MathX.Euler(0f, 179f, 0f), 1e9f, i % 2 == 0); break;
                case 2: _system.GoPath(mover, far, 1.5f, 10f, false, true); break;
                default: _system.DoRepeatingMove(mover, route, 4f + i % 5, new Vector2(5f, 10f), i % 2 == 0, true, 15f); break;
            }
        }
        _system.Tick(Frame);
    }

    [Benchmark]
    public int OneFrame()
    {
        _system.Tick(Frame);
        return _system.RequestCount;
    }
}
