/*
 * Runs the camera transition between the main and the embryo view on simulated time and checks
 * zoom, fade, camera switch and completion event. The constructor sets up both cameras with known
 * fields of view, and Make adds a transition whose completed statuses collect in one list. The
 * tests start a run, let some seconds pass and compare the state with what the 2 s duration
 * predicts.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public class EmbryoTransitionTests
{
    private readonly LevelWorld _world = new();
    private readonly Camera _main;
    private readonly Camera _embryoCam;
    private readonly List<EmbryoTransition.TransitionStatus> _completed = new();

    public EmbryoTransitionTests()
    {
        var mainObject = new SceneObject("Main") { Tag = "MainCamera" };
        _main = mainObject.AddComponent<Camera>();
        _main.FieldOfView = 60f;
        var embryoObject = new SceneObject("EmbryoCam");
        _embryoCam = embryoObject.AddComponent<Camera>();
        _embryoCam.FieldOfView = 70f;
        _embryoCam.Enabled = false;
    }

    /// <summary>
    /// The object stays inactive while the fields are filled, so cameras, clip and times are in
    /// place before the component becomes active.
    /// </summary>
    private EmbryoTransition Make(float fadeLength, float time = 2f)
    {
        var o = new SceneObject("Transition");
        o.SetActive(false);
        var t = o.AddComponent<EmbryoTransition>();
        t._embryoCamera = _embryoCam;
        t._fadeInClip = new AnimationClip("Fade") { Length = fadeLength };
        t._mainCameraTargetFOV = 20f;
        t._embryoCameraTargetFOV = 40f;
        t._fovChangeTime = time;
        o.SetActive(true);
        t.TransitionCompleted += _completed.Add;
        return t;
    }

    [Fact]
    public void Into_the_embryo_and_back_switches_cameras_under_the_fade_and_restores_the_zoom()
    {
        var t = Make(0.3f);
        t.StartTransitionToEmbryo();
        _world.Seconds(0.5f);
        // The main camera zooms from 60 towards 20 in the first half of the 2 s, so at 0.5 s it is
        // midway: 60 - 0.5 * 40 = 40. The 0.3 s fade belongs to the end of that half and is not
        // done yet.
        Assert.Equal(40f, _main.FieldOfView, 3);
        Assert.False(t.FadedIn);
        // Now 1.5 s in, past the middle: the screen has faded and the cameras have changed places.
        _world.Seconds(1.0f);
        Assert.True(t.FadedIn);
        Assert.False(_main.Enabled);
        Assert.True(_embryoCam.Enabled);
        _world.Seconds(1.0f);
        Assert.Equal(new[] { EmbryoTransition.TransitionStatus.ToEmbryo }, _completed);
        Assert.Equal(40f, _embryoCam.FieldOfView, 3);
        Assert.Equal(EmbryoTransition.TransitionStatus.None, t.Status);

        t.StartTransitionToWoman();
        // 3 s is longer than the 2 s run. A count of two shows that each direction raised the
        // event once, and both cameras must be back at their starting 60 and 70.
        _world.Seconds(3f);
        Assert.Equal(EmbryoTransition.TransitionStatus.ToWoman, _completed[^1]);
        Assert.Equal(2, _completed.Count);
        Assert.True(_main.Enabled);
        Assert.False(_embryoCam.Enabled);
        Assert.Equal(60f, _main.FieldOfView, 3);
        Assert.Equal(70f, _embryoCam.FieldOfView, 3);
    }

    [Fact]
    public void A_fade_longer_than_half_the_transition_starts_on_the_first_frame()
    {
        // The fade takes 1.5 s but half the transition is only 1 s, so there is no time to wait
        // before starting it.
        var t = Make(1.5f);
        t.StartTransitionToEmbryo();
        _world.Host.Step(1);
        Assert.NotNull(t._transitionCoroutine);
        _world.Seconds(1.6f);
        Assert.True(t.FadedIn);
        _world.Host.Step(1);
        // The embryo camera zooms from 70 to 40, so the middle is 40 + 0.5 * 30 = 55. The long
        // fade delays the switch to about 1.6 s, when a linear zoom over the second half would
        // stand near 70 - 0.6 * 30 = 52.
        Assert.True(_embryoCam.FieldOfView < 40f + 0.5f * 30f, "enters past the middle of its zoom");
    }

    [Fact]
    public void Reset_clears_the_run_without_raising_the_event()
    {
        var t = Make(0.3f);
        t.StartTransitionToEmbryo();
        _world.Seconds(1f);
        t.ResetTransition();
        // Waits longer than the rest of the run, so a coroutine that survived the reset would have
        // had time to raise the event.
        _world.Seconds(3f);
        Assert.Empty(_completed);
        Assert.Equal(EmbryoTransition.TransitionStatus.None, t.Status);
    }
}
