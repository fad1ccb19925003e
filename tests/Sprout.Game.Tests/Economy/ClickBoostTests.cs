/*
 * Drives the click boost with queued pointer events on the loaded main scene, checking how long it
 * lasts, how the embryo looks meanwhile and which taps are ignored. StartPlaying has to come
 * first: it loads the scene, starts play and sets the boost to one second. Tap then queues a press
 * and a release, and host frames move the game clock on until the boost state, the haptic history
 * or the material is checked.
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
    private static readonly Vector2 Middle = new(270f, 480f);

    private ClickBoost Boost => ClickBoost.Instance!;

    /// <summary>
    /// The frame between the two events lets the press be handled on its own. The release stays
    /// queued until the caller's next step, so an assertion right after Tap sees the state with the
    /// pointer still down.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Input.QueuePointer(PointerEventKind.Down, at);
        Host.Step();
        Input.QueuePointer(PointerEventKind.Up, at);
    }

    /// <summary>
    /// The screen size makes Middle its centre (540 / 2, 960 / 2). The haptic history is cleared
    /// last, so a pulse from starting the game cannot enter the counts.
    /// </summary>
    private void StartPlaying()
    {
        Screen.SetSize(540, 960);
        LoadMain();
        Ui.tapToStartPanel.tapToPlayButton!.onClick.Invoke();
        Host.Step(20);
        Boost.activateDuration = 1f;
        Haptics.ClearHistory();
    }

    [Fact]
    public void Taps_half_a_second_apart_keep_it_on_and_it_ends_a_second_after_the_last()
    {
        StartPlaying();
        for (int i = 0; i < 4; i++)
        {
            Tap(Middle);
            Assert.True(Boost.isActivated);
            Host.RunSeconds(0.4f);
            Assert.True(Boost.isActivated, "no break between taps");
        }
        Assert.Equal(4, Haptics.History.Count(p => p == HapticPulse.Light));
        float end = Boost.deactivateTime;
        Host.RunUntil(() => !Boost.isActivated, 40);
        Assert.True(GameTime.time > end);
        // One step back is the time of the previous frame, which must not yet have passed the end
        // point.
        Assert.True(GameTime.time - Step <= end, "it ends on the first frame past the point");
    }

    [Fact]
    public void A_tap_on_a_button_neither_pulses_nor_boosts()
    {
        StartPlaying();
        var settings = Ui.playerStatusPanel.settingsArea!;
        Assert.True(settings.activeInHierarchy);
        var canvas = settings.GetComponentInParent<Sprout.Engine.UI.Canvas>()!;
        Tap(canvas.WorldToScreenPoint(settings.transform.position));
        Assert.False(Boost.isActivated);
        Assert.DoesNotContain(HapticPulse.Light, Haptics.History);
    }

    [Theory]
    [InlineData(MainData.GameState.TapToStartWindow)]
    [InlineData(MainData.GameState.LevelComplete)]
    [InlineData(MainData.GameState.LevelFail)]
    public void A_tap_outside_play_does_nothing(MainData.GameState state)
    {
        StartPlaying();
        Data.gameState = state;
        Tap(Middle);
        Assert.False(Boost.isActivated);
        Assert.Empty(Haptics.History);
    }

    [Fact]
    public void While_on_the_tapped_embryo_glows_and_afterwards_it_looks_as_before()
    {
        StartPlaying();
        var embryo = Level.Instance!.GetComponentInChildren<Sprout.Game.Levels.EmbrionNew>()
            ?? (Sprout.Engine.Component?)Level.Instance!.GetComponentInChildren<Sprout.Game.Levels.Embrion>();
        Assert.NotNull(embryo);
        var renderer = embryo!.sceneObject.GetComponentsInChildren<Sprout.Engine.Rendering.Renderer>().First();
        var before = renderer.material.emission;
        Tap(Middle);
        Host.Step();
        Assert.NotEqual(before, renderer.material.emission);
        // Half a second longer than the boost lasts, so it has run out by itself.
        Host.RunSeconds(1.5f);
        Assert.Equal(before, renderer.material.emission);
    }
}
