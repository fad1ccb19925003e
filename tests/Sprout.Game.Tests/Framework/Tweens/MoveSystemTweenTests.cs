/*
 * Runs a tween through IndependentMoveSystem under a HeadlessHost, rather than stepping a runner
 * by hand, and checks the frame on which it arrives and completes.
 */
using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Framework;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Tests.Framework.Tweens;

public sealed class MoveSystemTweenTests
{
    /// <summary>
    /// The expected frames follow from 60 steps a second: 1 s plus a 0.5 s delay gives frame 90.
    /// They are absolute GameTime.FrameCount values, so each row needs the count to start from
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, 60)]
    [InlineData(3.0, 0.0, 180)]
    [InlineData(1.0, 0.5, 90)]
    public void The_move_system_steps_its_tweens_so_they_end_on_the_frame_their_time_is_up(double seconds, double delay, int frame)
    {
        HeadlessHost.ResetWorld();
        var host = new HeadlessHost();
        new SceneObject("Moves").AddManager<IndependentMoveSystem>();
        var system = IndependentMoveSystem.Instance!;
        var box = new SceneObject("Box").Transform;
        var end = new Vector3(4, 0, 0);
        int arrived = 0, completed = 0;
        system.Tweens.Move(box, end, seconds).Delay(delay).Ease(EaseKind.CubicInOut).OnComplete(() => completed = GameTime.FrameCount);

        // The frame limit turns a tween that never completes into a failed assertion instead of an
        // endless loop.
        while (completed == 0 && GameTime.FrameCount < frame + 10)
        {
            host.Step();
            if (arrived == 0 && box.Position == end) arrived = GameTime.FrameCount;
        }

        Assert.Equal(frame, arrived);
        Assert.Equal(frame, completed);
        Assert.Equal(0, system.Tweens.ActiveCount);
    }
}
