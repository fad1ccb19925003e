/*
 * Checks in which frame a suspended routine resumes and what ends one early. Each test starts from
 * a reset world with one started component. It starts routines from that component's update,
 * through a hook, or between frames, then steps the host and compares logged frame numbers or
 * handle states. The host advances 0.25 s per frame, and the expected frame counts rest on that
 * step.
 */
using System.Collections;
using Sprout.Engine;
using Sprout.Engine.Hosting;

namespace Sprout.Engine.Tests.Core;

[Collection("World")]
public class RoutineTimingTests
{
    private sealed class Host : Component
    {
        /// <summary>
        /// Lets a test place code inside the update phase, which matters because a wait for the end
        /// of the frame resumes in the very frame whose update started it.
        /// </summary>
        public Action? UpdateHook;
        protected override void OnUpdate() => UpdateHook?.Invoke();
    }

    private readonly HeadlessHost _host = new(0.25f);
    private readonly Host _comp;
    private readonly List<string> _log = new();

    public RoutineTimingTests()
    {
        HeadlessHost.ResetWorld();
        _comp = new SceneObject("host").AddComponent<Host>();
        _host.Step(1); // started
    }

    private IEnumerator Waits(object? wait, string tag)
    {
        _log.Add($"{tag}:begin@{GameTime.FrameCount}");
        yield return wait;
        _log.Add($"{tag}:resumed@{GameTime.FrameCount}");
    }

    public static TheoryData<string, int> WaitCases => new()
    {
        { "null", 1 },          // next frame
        { "seconds0", 1 },      // a zero delay still waits for a later frame
        { "seconds1", 4 },      // 1 s at 0.25 s per frame
        { "eof", 0 },           // end of the same frame when waited from an update
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void Waits_started_in_an_update_resume_in_the_documented_frame(string kind, int framesLater)
    {
        object? wait = kind switch
        {
            "null" => null,
            "seconds0" => new WaitForSeconds(0),
            "seconds1" => new WaitForSeconds(1),
            _ => WaitForEndOfFrame.Instance,
        };
        // Zero means not started yet. The hook runs in each of the six frames, so this guard is
        // what keeps the routine to one start.
        int startFrame = 0;
        _comp.UpdateHook = () =>
        {
            if (startFrame != 0) return;
            startFrame = GameTime.FrameCount;
            _comp.StartRoutine(Waits(wait, "r"));
        };
        _host.Step(6);
        Assert.Equal($"r:begin@{startFrame}", _log[0]);
        Assert.Equal($"r:resumed@{startFrame + framesLater}", _log[1]);
    }

    [Fact]
    public void End_of_frame_waited_again_from_the_end_of_frame_resumes_at_the_end_of_the_next_frame()
    {
        var frames = new List<int>();
        IEnumerator R()
        {
            for (int i = 0; i < 3; i++) { yield return WaitForEndOfFrame.Instance; frames.Add(GameTime.FrameCount); }
        }
        // The constructor has used up frame 1, so the routine starts in frame 2. Its second wait
        // begins at the end of frame 2 and must not be met by that same moment, hence 2, 3, 4.
        _comp.UpdateHook = () => { if (frames.Count == 0 && GameTime.FrameCount == 2) _comp.StartRoutine(R()); };
        _host.Step(5);
        Assert.Equal(new[] { 2, 3, 4 }, frames);
    }

    [Fact]
    public void Nested_routines_wait_for_their_child_and_an_exception_ends_only_that_routine()
    {
        IEnumerator Child() { yield return null; _log.Add("child done"); }
        IEnumerator Parent() { yield return Child(); _log.Add("parent done"); }
        IEnumerator Faulty() { yield return null; throw new InvalidOperationException("x"); }
        _comp.StartRoutine(Parent());
        // Faulty throws when it resumes, so the complete log below shows that its failure did not
        // reach the other routines.
        var bad = _comp.StartRoutine(Faulty());
        _host.Step(3);
        Assert.Equal(new[] { "child done", "parent done" }, _log);
        Assert.False(bad.IsRunning);
    }

    [Fact]
    public void Routines_stop_with_a_handle_when_the_owner_is_disabled_and_when_it_is_destroyed()
    {
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var h = _comp.StartRoutine(Forever());
        _host.Step(2);
        h.Stop();
        int after = ticks;
        _host.Step(2);
        Assert.Equal(after, ticks);

        var h2 = _comp.StartRoutine(Forever());
        _comp.Enabled = false;
        // No frame runs between disabling and this check, so the stop has to take effect at once.
        Assert.False(h2.IsRunning);

        _comp.Enabled = true;
        var h3 = _comp.StartRoutine(Forever());
        World.Destroy(_comp.SceneObject);
        _host.Step(1);
        Assert.False(h3.IsRunning);
    }

    [Fact]
    public void Scaled_waits_follow_time_scale_and_unscaled_ones_do_not()
    {
        // Half scale makes a frame worth 0.125 s of scaled time, so 1 s takes 8 frames, while
        // unscaled time needs 1 / 0.25 = 4. The unscaled wait finishes first although it starts
        // second.
        GameTime.TimeScale = 0.5f;
        var done = new List<string>();
        IEnumerator Scaled() { yield return new WaitForSeconds(1); done.Add($"scaled@{GameTime.FrameCount}"); }
        IEnumerator Real() { yield return new WaitForSecondsUnscaled(1); done.Add($"real@{GameTime.FrameCount}"); }
        int start = GameTime.FrameCount;
        _comp.StartRoutine(Scaled());
        _comp.StartRoutine(Real());
        _host.Step(10);
        Assert.Equal(new[] { $"real@{start + 4}", $"scaled@{start + 8}" }, done);
    }
}
