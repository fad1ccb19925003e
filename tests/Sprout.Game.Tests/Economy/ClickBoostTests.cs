/*
 * Drives the click boost with queued pointer events on a running level and checks when it starts,
 * how long it lasts and what it leaves alone. StartPlaying must come first: it loads the scene,
 * presses the start button and shortens the boost to one second. Tap then sends touches at screen
 * points, and the tests read the boost, the haptic history and the embryo's material.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Platform;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Economy;

/// <summary>The click boost on the real main scene: taps on the game world during play switch it on for a while.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ClickBoostTests : EconomyWorld
{
    /// <summary>
    /// The centre of the 540 by 960 screen that StartPlaying sets.
    /// </summary>
    private static readonly Vector2 Middle = new(270f, 480f);

    private ClickBoost Boost => ClickBoost.Instance!;

    private void Tap(Vector2 at)
    {
        Input.QueuePointer(PointerEventKind.Down, at);
        Host.Step();
        // The release is only queued here and arrives with the next frame the caller steps, so a
        // tap takes one frame.
        Input.QueuePointer(PointerEventKind.Up, at);
    }

    private void StartPlaying()
    {
        Screen.SetSize(540, 960);
        LoadMain();
        Ui.TapToStartPanel.TapToPlayButton!.OnClick.Invoke();
        Host.Step(20);
        Boost.ActivateDuration = 1f;
        // Emptied after the start button was pressed, so that the history holds only what the
        // test's own taps cause.
        Haptics.ClearHistory();
    }

    [Fact]
    public void Taps_half_a_second_apart_keep_it_on_and_it_ends_a_second_after_the_last()
    {
        StartPlaying();
        for (int i = 0; i < 4; i++)
        {
            Tap(Middle);
            Assert.True(Boost.IsActivated);
            // One frame in Tap and these 0.4 s put the taps 0.5 s apart, within the one second
            // each tap grants.
            Host.RunSeconds(0.4f);
            Assert.True(Boost.IsActivated, "no break between taps");
        }
        Assert.Equal(4, Haptics.History.Count(p => p == HapticPulse.Light));
        float end = Boost.DeactivateTime;
        Host.RunUntil(() => !Boost.IsActivated, 40);
        Assert.True(GameTime.Time > end);
        Assert.True(GameTime.Time - Step <= end, "it ends on the first frame past the point");
    }

    [Fact]
    public void A_tap_on_a_button_neither_pulses_nor_boosts()
    {
        StartPlaying();
        var settings = Ui.PlayerStatusPanel.SettingsArea!;
        // An inactive area would make the tap below prove nothing about buttons.
        Assert.True(settings.ActiveInHierarchy);
        var canvas = settings.GetComponentInParent<Sprout.Engine.UI.Canvas>()!;
        Tap(canvas.WorldToScreenPoint(settings.Transform.Position));
        Assert.False(Boost.IsActivated);
        Assert.DoesNotContain(HapticPulse.Light, Haptics.History);
    }

    [Theory]
    [InlineData(MainData.GameState.TapToStartWindow)]
    [InlineData(MainData.GameState.LevelComplete)]
    [InlineData(MainData.GameState.LevelFail)]
    public void A_tap_outside_play_does_nothing(MainData.GameState state)
    {
        // Play is started first and only the state changed, so the same tap would boost if the
        // state were not checked.
        StartPlaying();
        Data.CurrentGameState = state;
        Tap(Middle);
        Assert.False(Boost.IsActivated);
        Assert.Empty(Haptics.History);
    }

    [Fact]
    public void While_on_the_tapped_embryo_glows_and_afterwards_it_looks_as_before()
    {
        StartPlaying();
        // The level may hold either kind of embryo; the cast to the common base lets both sides of
        // the fallback share a type.
        var embryo = Level.Instance!.GetComponentInChildren<Sprout.Game.Levels.EmbryoNew>()
            ?? (Sprout.Engine.Component?)Level.Instance!.GetComponentInChildren<Sprout.Game.Levels.Embryo>();
        Assert.NotNull(embryo);
        var renderer = embryo!.SceneObject.GetComponentsInChildren<Sprout.Engine.Rendering.Renderer>().First();
        var before = renderer.Material.Emission;
        Tap(Middle);
        Host.Step();
        Assert.NotEqual(before, renderer.Material.Emission);
        // 1.5 s outlasts the one second boost, so the emission must be back to the value read
        // before the tap.
        Host.RunSeconds(1.5f);
        Assert.Equal(before, renderer.Material.Emission);
    }
}
