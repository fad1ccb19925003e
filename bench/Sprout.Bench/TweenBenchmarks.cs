using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Bench;

/// <summary>
/// One frame of the move system with 1,000 tweens running at once: moves, local moves, turns and scales in every
/// easing, half looping forever there and back, half restarting, some behind a delay.
/// Every tweened object carries a child.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 1000;
    private const float Frame = 1f / 60f;
    private IndependentMoveSystem _system = null!;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        _system = new SceneObject("Moves").AddComponent<IndependentMoveSystem>();
        ManagerSetup.SetUp(_system);
        var eases = Enum.GetValues<EaseKind>();
        var tweens = _system.Tweens;
        for (int i = 0; i < Count; i++)
        {
            var target = new SceneObject("Tweened" + i).Transform;
            new SceneObject("Body", target);
            double seconds = 0.5 + i % 7 * 0.25;
            var tween = (i % 4) switch
            {
                0 => tweens.Move(target, new Vector3(i % 13, 2f, i % 5), seconds),
                1 => tweens.MoveLocal(target, new Vector3(-3f, i % 3, 1f), seconds),
                2 => tweens.Rotate(target, MathX.Euler(0f, 20f + i % 160, 0f), seconds),
                _ => tweens.Scale(target, new Vector3(1.5f, 0.5f, 2f), seconds),
            };
            tween.Ease(eases[i % eases.Length]).Delay(i % 3 * 0.1)
                .Loop(Tween.Forever, i % 2 == 0 ? LoopKind.PingPong : LoopKind.Restart);
        }
        _system.Tick(Frame);
    }

    [Benchmark]
    public int OneFrame()
    {
        _system.Tick(Frame);
        return _system.Tweens.ActiveCount;
    }
}
