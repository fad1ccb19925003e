/*
 * Steps a headless world at 60 frames a second to check the animator controller that pops up,
 * closes and fades a UI panel. Each test builds its objects through Panel(), drives the controller
 * by the IsShow flag, the FadeIn trigger or a direct Play, and then reads the state name, the
 * group alpha and the local scale. The world is static, so the constructor resets it before each
 * test.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Engine.UI;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

[Collection(Sprout.Game.Tests.Support.GlobalStateCollection.Name)]
public class PanelAnimationsTests
{
    private readonly HeadlessHost _host = new(1f / 60f);

    public PanelAnimationsTests() => HeadlessHost.ResetWorld();

    private static (Animator animator, SceneObject panel, CanvasGroup group) Panel()
    {
        var panel = SceneObject.CreateUI("TapToStartPanel");
        var group = panel.AddComponent<CanvasGroup>();
        var animator = panel.AddComponent<Animator>();
        animator.RuntimeAnimatorController = PanelAnimations.CreatePanelController();
        return (animator, panel, group);
    }

    [Fact]
    public void A_new_panel_sits_hidden_in_Idle()
    {
        var (a, panel, group) = Panel();
        _host.Step(1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector3(PanelAnimations.HiddenScale), panel.Transform.LocalScale);
    }

    [Fact]
    public void Showing_pops_the_panel_up_to_full_size_and_opacity_and_hiding_returns_it_to_Idle()
    {
        var (a, panel, group) = Panel();
        a.SetBool("IsShow", true);

        var peak = 0f;
        // Eighteen frames of 1/60 s make 0.3 s, enough for the pop to end. The peak is sampled
        // after each frame because the overshoot is gone again when the final scale is read.
        for (int i = 0; i < 18; i++)
        {
            _host.Step(1);
            peak = MathF.Max(peak, panel.Transform.LocalScale.X);
        }

        Assert.True(a.GetCurrentStateInfo(0).IsName("Shown"));
        Assert.Equal(1f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(1f, group.Alpha, 4);
        Assert.True(peak > 1.02f, $"the pop overshoots, peak {peak}");

        a.SetBool("IsShow", false);
        // Three frames are 0.05 s, which catches Hide midway, with alpha strictly between its two
        // ends.
        _host.Step(3);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Hide"));
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        _host.RunSeconds(0.3f);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void Playing_Idle_hides_at_once()
    {
        var (a, panel, group) = Panel();
        a.SetBool("IsShow", true);
        _host.RunSeconds(0.5f);

        a.SetBool("IsShow", false);
        // Play has to apply the Idle pose itself, as alpha and scale are read before another frame
        // runs. IsShow is cleared first because a flag left on would lead out of Idle again.
        a.Play("Idle");

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(PanelAnimations.HiddenScale, panel.Transform.LocalScale.X, 4);
        _host.Step(5);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void The_FadeIn_trigger_fades_from_clear_then_fades_out_of_a_hidden_panel()
    {
        var (a, _, group) = Panel();
        _host.Step(1);
        a.SetTrigger("FadeIn");
        _host.Step(1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("FadeIn"));
        // Together with the frame that entered the state this makes nine frames, 0.15 s, so the
        // fade is still under way.
        _host.Step(8);
        Assert.InRange(group.Alpha, 0.2f, 0.8f);

        // IsShow stays off in this test, so the controller leaves FadeIn for Hide and then Idle
        // without another call.
        _host.RunSeconds(0.2f);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Hide"));
        _host.RunSeconds(0.3f);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, group.Alpha);
    }
}
