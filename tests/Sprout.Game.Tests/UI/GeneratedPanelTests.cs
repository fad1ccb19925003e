/*
 * Checks that GeneratedUI binds its panels to scene widgets by name and shows and hides them, with
 * and without an animator. Load registers and loads a scene whose objects come from the test, then
 * hands back the GeneratedUI created in it. Bindings that fail are logged, not thrown, so the
 * tests read the memory log that the constructor installs and Dispose removes.
 */
using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

public class GeneratedPanelTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    public GeneratedPanelTests()
    {
        HeadlessHost.ResetWorld();
        // Installed before a scene is loaded, so messages from loading are caught as well.
        _logged = Log.Install(_log);
    }

    public void Dispose()
    {
        _logged?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The order matters: the widgets come first, then the collector that looks them up, then the
    /// panels. The local is set inside the scene callback, which has run by the time the load
    /// returns.
    /// </summary>
    private static GeneratedUI Load(Action<Scene> build)
    {
        GeneratedUI? ui = null;
        SceneManager.Register("Main", scene =>
        {
            build(scene);
            new SceneObject("Collector").AddManager<CollectorScript>();
            ui = new SceneObject("Panels").AddComponent<GeneratedUI>();
        });
        SceneManager.LoadSceneNow("Main");
        return ui!;
    }

    [Fact]
    public void The_main_canvas_binds_every_panel_without_a_single_miss()
    {
        var ui = Load(_ => MainCanvasBuilder.Build());
        ui.LinkAll();
        Assert.DoesNotContain(_log.Lines, l => l.Message.StartsWith("Cant init", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Lines, l => l.Message.EndsWith("No panel animator found", StringComparison.Ordinal));
        Assert.Equal("MainCanvas", ui.Canvas!.Name);
        Assert.Equal("TapToPlayButton", ui.TapToStartPanel.TapToPlayButton!.Name);
        // More than one panel has a text under the same property name, so being bound is not
        // enough; each must sit below its own panel.
        Assert.True(ui.LevelRewardPanel.LevelRewardMoneyText!.Transform.IsChildOf(ui.LevelRewardPanel.Current!.Transform));
        Assert.True(ui.TimeGiftPanel.ClaimText!.Transform.IsChildOf(ui.TimeGiftPanel.Current!.Transform));
        Assert.True(ui.RouletteWinPanel.ClaimText!.Transform.IsChildOf(ui.RouletteWinPanel.Current!.Transform));
    }

    [Fact]
    public void A_panel_without_animator_scales_its_first_child_and_skips_widgets_of_other_panels()
    {
        SceneObject content = null!;
        var ui = Load(_ =>
        {
            var canvas = SceneObject.CreateUI("MainCanvas");
            var panel = SceneObject.CreateUI("LevelLosePanel", canvas.Transform);
            content = SceneObject.CreateUI("Content", panel.Transform);
            SceneObject.CreateUI("LevelLoseRestartButton", content.Transform).AddComponent<Button>();
            var other = SceneObject.CreateUI("UpgradesPanel", canvas.Transform);
            // The name fits but the ancestor is UpgradesPanel, so LevelLosePanel must report a
            // miss and not borrow the widget.
            SceneObject.CreateUI("LevelLoseTitleText", other.Transform).AddComponent<Text>();
        });
        ui.LevelLosePanel.Link();
        Assert.Contains(_log.Lines, l => l.Message == "LevelLosePanel: No panel animator found");
        Assert.Contains(_log.Lines, l => l.Message == "Cant init levelLoseTitleText");
        Assert.NotNull(ui.LevelLosePanel.LevelLoseRestartButton);

        // Without an animator the scale changes at once, even though the instant flag is false and
        // no frame is stepped.
        ui.LevelLosePanel.SetPanelActive(false, false);
        Assert.Equal(Vector3.Zero, content.Transform.LocalScale);
        ui.HideAllUI();
        // Hiding everything leaves Z at 1, unlike the single hide above, which sets all three axes
        // to zero.
        Assert.Equal(new Vector3(0, 0, 1), content.Transform.LocalScale);
        ui.LevelLosePanel.SetPanelActive(true, false);
        Assert.Equal(Vector3.One, content.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Hiding_an_animated_panel_instantly_jumps_to_idle(bool isInstant, bool expectIdleNow)
    {
        var ui = Load(_ => MainCanvasBuilder.Build());
        ui.LinkAll();
        var host = new HeadlessHost();
        ui.LevelRewardPanel.SetPanelActive(true, false);
        // Gives the animator time to leave Idle; otherwise the last check could not tell an
        // instant hide from a normal one.
        host.RunSeconds(1f);
        ui.LevelRewardPanel.SetPanelActive(false, isInstant);
        var animator = ui.LevelRewardPanel.CurrentAnimator!;
        Assert.False(animator.GetBool("IsShow"));
        // Read without another step: the instant hide is already in Idle, the normal one has only
        // cleared its flag and still has to play out.
        Assert.Equal(expectIdleNow, animator.GetCurrentStateInfo(0).IsName("Idle"));
    }
}
