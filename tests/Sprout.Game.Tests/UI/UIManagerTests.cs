/*
 * Drives the UI manager of the loaded main scene: reward, lose and message panels, status bar,
 * progress fill and hair button. Saved values have to be in the store before LoadMain(), which
 * loads the scene, runs one frame and picks up the manager instance. Tests then call the manager
 * or invoke a button's click and read the panels back, through IsShown() where a panel may be
 * animated. Timed behaviour is checked by running the host to just before and just after the
 * moment that matters.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Platform;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Tests.Core;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

/// <summary>The UI manager on the real main scene, over a fresh save.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class UIManagerTests : CoreWorld
{
    private UIManager _ui = null!;

    private void LoadMain()
    {
        MainScene.Load();
        Host.Step();
        _ui = UIManager.Instance!;
    }

    /// <summary>An animated panel stays active while hidden: it is on screen when its animator is told to show it.</summary>
    private static bool IsShown(SceneObject? panel)
    {
        if (panel == null || !panel.ActiveInHierarchy) return false;
        var animator = panel.GetComponent<Animator>();
        // Without an animator, being active is enough. With one, the flag changes as soon as the
        // manager sets it, so tests can ask right after a call without waiting for the animation.
        return animator == null || animator.GetBool(PanelAnimations.IsShowParameter);
    }

    /// <summary>
    /// Title and money come from different saved numbers: level 2 with mission 4 reads "LEVEL 4"
    /// but pays 720. The amounts fit 600 plus 60 per level, so level 10 gives 1200, shown as 1.20k.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "LEVEL 1", "600")]
    [InlineData(2, 4, "LEVEL 4", "720")]
    [InlineData(10, 6, "LEVEL 6", "1.20k")]
    public void The_reward_panel_names_the_mission_and_the_reward_of_the_saved_level(int level, int mission, string title, string money)
    {
        Store.Raw.SetInt(PersistentKeys.CurrentLevel, level);
        Store.Raw.SetInt(PersistentKeys.CurrentMission, mission);
        LoadMain();
        _ui.ShowLevelRewardPanel(0);
        Assert.True(IsShown(_ui.LevelRewardPanel.Current));
        Assert.Equal(title, _ui.LevelRewardPanel.LevelRewardTitleText!.Content);
        Assert.Equal(money, _ui.LevelRewardPanel.LevelRewardMoneyText!.Content);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void The_reward_panel_offers_x3_at_once_and_the_plain_reward_only_after_its_delay(float delay)
    {
        LoadMain();
        var panel = _ui.LevelRewardPanel;
        Assert.False(panel.LevelRewardButton!.SceneObject.ActiveSelf);
        // Opened first so that the reward panel has something to close; the check on the upgrades
        // panel below would otherwise prove nothing.
        _ui.ShowUpgradePanel();
        _ui.ShowLevelRewardPanel(delay);
        Assert.False(panel.LevelRewardButton.SceneObject.ActiveSelf, "the plain button shows in a later frame at the earliest");
        Assert.True(panel.LevelRewardX3Button!.SceneObject.ActiveInHierarchy);
        Assert.False(IsShown(_ui.UpgradesPanel.Current));
        if (delay > 0f)
        {
            // Brackets the delay: for 2 s the button is still hidden at 1.7 s and must show by 2.1
            // s. With a delay of 0 this part is skipped and only the 0.4 s below runs.
            Host.RunSeconds(delay - 0.3f);
            Assert.False(panel.LevelRewardButton.SceneObject.ActiveSelf);
        }
        Host.RunSeconds(0.4f);
        Assert.True(panel.LevelRewardButton.SceneObject.ActiveInHierarchy);

        // Showing the panel again hides the plain button until the new delay has passed.
        _ui.ShowLevelRewardPanel(delay);
        Assert.False(panel.LevelRewardButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_plain_reward_stays_hidden_when_the_panel_went_away_before_its_delay()
    {
        LoadMain();
        var panel = _ui.LevelRewardPanel;
        _ui.ShowLevelRewardPanel(1f);
        // Hiding the panel during the wait must cancel the pending button. The panel is turned on
        // again after the 1 s delay has passed, and the button's own flag must still be off.
        panel.Current!.SetActive(false);
        Host.RunSeconds(1.5f);
        panel.Current.SetActive(true);
        Assert.False(panel.LevelRewardButton!.SceneObject.ActiveSelf);
    }

    /// <summary>The calls the game flow and the levels make, and one that hides the bar but sets an area.</summary>
    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(true, true, true, false, true)]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, true, false, false, false)]
    public void The_status_bar_shows_exactly_the_areas_asked_for(bool enabled, bool settings, bool money, bool health, bool progress)
    {
        LoadMain();
        var bar = _ui.PlayerStatusPanel;
        // Setting the opposite of each flag first forces every area to change in the second call,
        // so one that ignores its argument cannot pass by chance.
        _ui.SetPlayerStatsPanel(!enabled, !settings, !money, !health, !progress);
        _ui.SetPlayerStatsPanel(enabled, settings, money, health, progress);
        Assert.Equal(enabled, IsShown(bar.Current));
        // The areas are read by their own flags, as they must follow the arguments even when the
        // bar is hidden, as in the row with only progress set.
        Assert.Equal((settings, money, health, progress),
            (bar.SettingsArea!.ActiveSelf, bar.MoneyArea!.ActiveSelf, bar.HealthArea!.ActiveSelf, bar.ProgressArea!.ActiveSelf));
    }

    private const string Open = "<color=#BAD866>";
    private const string Close = "</color>";

    /// <summary>
    /// Each array lists the label texts in the order they appear. A dollar sign opens a colour tag
    /// and one closing tag ends every coloured step, so the text is well formed while typing. A
    /// second dollar opens another tag inside the first, still with a single close: "a$b$" has two
    /// opens and one close.
    /// </summary>
    public static TheoryData<string, string[]> Typings => new()
    {
        { "hi!", ["h", "hi", "hi!"] },
        {
            "abcd$efg",
            ["a", "ab", "abc", "abcd", "abcd" + Open + "$" + Close, "abcd" + Open + "$e" + Close,
             "abcd" + Open + "$ef" + Close, "abcd" + Open + "$efg" + Close]
        },
        {
            "a$b$c",
            ["a", "a" + Open + "$" + Close, "a" + Open + "$b" + Close, "a" + Open + "$b" + Open + "$" + Close,
             "a" + Open + "$b" + Open + "$c" + Close]
        },
        { "$", [Open + "$" + Close] },
    };

    [Theory]
    [MemberData(nameof(Typings))]
    public void A_typed_message_grows_one_character_per_step_and_is_coloured_from_each_dollar_sign(string text, string[] shown)
    {
        LoadMain();
        var label = _ui.MessagePanel.Message!;
        label.Content = "";
        var seen = new List<string>();
        var routine = _ui.StartRoutine(_ui.TypeMessage(text, 0.3f));
        // The label is sampled before each step and only changes are kept, so a character that
        // stays for several frames counts once. The first sample must already be the first
        // character, which means the routine types it as it starts. The limit of 100 frames keeps
        // a routine that never ends from hanging the test.
        for (int frame = 0; frame < 100 && routine.IsRunning; frame++)
        {
            if (seen.Count == 0 || seen[^1] != label.Content) seen.Add(label.Content);
            Host.Step();
        }
        // The loop leaves without sampling when the routine ends, so a text written in its last
        // step is picked up here.
        if (seen[^1] != label.Content) seen.Add(label.Content);
        Assert.False(routine.IsRunning);
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void An_empty_message_types_nothing()
    {
        LoadMain();
        var label = _ui.MessagePanel.Message!;
        // Text from before shows that an empty message leaves the label alone instead of clearing
        // it.
        label.Content = "before";
        var routine = _ui.StartRoutine(_ui.TypeMessage("", 0.3f));
        Host.Step();
        Assert.False(routine.IsRunning);
        Assert.Equal("before", label.Content);
    }

    [Theory]
    [InlineData("are you ready, mum?", "ARE YOU READY, MUM?")]
    [InlineData("Mixed Case 42", "MIXED CASE 42")]
    [InlineData("", "")]
    public void A_set_message_is_shown_in_upper_case(string text, string shown)
    {
        LoadMain();
        _ui.SetMessage(text, 3f);
        Assert.Equal(shown, _ui.MessagePanel.Message!.Content);
    }

    [Fact]
    public void The_progress_fill_follows_each_call_and_eases_to_full_then_lets_go()
    {
        LoadMain();
        var fill = _ui.PlayerStatusPanel.ProgressFill!;
        // The amounts go up and down to show that each call sets the fill directly, with no
        // easing. The last one, 0.2, is where the easing below starts.
        foreach (float amount in new[] { 0.4f, 1f, 0f, 0.2f })
        {
            _ui.FillProgress(amount);
            Assert.Equal(amount, fill.FillAmount);
        }
        _ui.UpdateProgress();
        var fills = new List<float>();
        for (int i = 0; i < 60; i++) { Host.Step(); fills.Add(fill.FillAmount); }
        // Equal to its own sorted copy means that the fill never moved back during the 60 frames.
        Assert.Equal(fills.Order(), fills);
        Assert.InRange(fills[^1], 0.99f, 1f);
        Assert.True(fills[0] < 0.5f, $"the first frame jumped to {fills[0]}");

        _ui.FillProgress(0.3f);
        // The fill must hold at 0.3 for five frames: an easing that was still running would pull
        // it back towards full.
        Host.Step(5);
        Assert.Equal(0.3f, fill.FillAmount);
    }

    [Fact]
    public void The_hair_button_shows_hides_and_once_pressed_goes_and_opens_the_reward()
    {
        LoadMain();
        var button = _ui.HairGameButton!;
        Assert.False(button.SceneObject.ActiveSelf);
        _ui.ShowHairButton();
        Assert.True(button.SceneObject.ActiveInHierarchy);
        _ui.HideHairButton();
        Assert.False(button.SceneObject.ActiveSelf);

        _ui.ShowHairButton();
        button.OnClick.Invoke();
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.True(IsShown(_ui.LevelRewardPanel.Current));
        Assert.False(_ui.LevelRewardPanel.LevelRewardButton!.SceneObject.ActiveSelf);
        // The press opens the reward without a noticeable delay: the plain button is hidden at
        // first and shows within two frames.
        Host.Step(2);
        Assert.True(_ui.LevelRewardPanel.LevelRewardButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_lose_panel_restarts_the_level_and_ignores_a_second_press_within_a_second()
    {
        LoadMain();
        // Shown first so that the game over panel has an open panel to close.
        _ui.ShowUpgradePanel();
        _ui.ShowGameOverPanel();
        Assert.True(IsShown(_ui.LevelLosePanel.Current));
        Assert.False(IsShown(_ui.UpgradesPanel.Current));

        var restart = _ui.LevelLosePanel.LevelLoseRestartButton!;
        // Kept to tell a rebuilt level from the old one by reference, as the level number is the
        // same after a restart.
        var lost = Level.Instance;
        Haptics.ClearHistory();
        restart.OnClick.Invoke();
        var rebuilt = Level.Instance;
        Assert.NotSame(lost, rebuilt);
        Assert.Equal(1, Count(MissionAnalytics.FailedKind));
        Assert.False(IsShown(_ui.LevelLosePanel.Current));
        Assert.True(IsShown(_ui.TapToStartPanel.Current));
        Assert.True(IsShown(_ui.PlayerStatusPanel.Current));
        Assert.Equal(MainData.GameState.PlayingAnimation, MainData.Instance!.CurrentGameState);
        Assert.Equal(2, Haptics.History.Count);

        // Half a second after the accepted press the next one has to be ignored: same level, no
        // further failure counted, panel still up.
        Host.RunSeconds(0.5f);
        _ui.ShowGameOverPanel();
        restart.OnClick.Invoke();
        Assert.Same(rebuilt, Level.Instance);
        Assert.Equal(1, Count(MissionAnalytics.FailedKind));
        Assert.True(IsShown(_ui.LevelLosePanel.Current), "an ignored press leaves the panel up");

        // Now 1.1 s have passed since the accepted press but only 0.6 s since the ignored one. The
        // press works, so an ignored press does not start the wait again.
        Host.RunSeconds(0.6f);
        restart.OnClick.Invoke();
        Assert.NotSame(rebuilt, Level.Instance);
        Assert.Equal(2, Count(MissionAnalytics.FailedKind));
        // Two restarts leave the saved level where it was; losing does not advance it.
        Assert.Equal(0, MainData.Instance.CurrentLevel);
    }
}
