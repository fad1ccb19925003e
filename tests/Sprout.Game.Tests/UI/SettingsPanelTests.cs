/*
 * Loads the main scene and checks the sound and music switches three ways: by their buttons and
 * saved keys, by the voices and bus volumes of the mixer, and by the geometry of the card that
 * holds them. Run() rebuilds the world and finds the settings object again, and the tests reach a
 * switch through Row(). The store outlives Run(), so a second call within a test acts as the next
 * start of the game. The layout tests also change the static screen size and must put it back.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Audio;
using Sprout.Engine.Hosting;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Sound;
using Sprout.Game.Tests.Core;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

/// <summary>The Sound and Music switches of the settings drop-down, beside the vibration switch, on the real main scene.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SettingsPanelTests : CoreWorld
{
    /// <summary>
    /// Belongs to the scene loaded last; after another Run() the earlier object is stale, which is
    /// why Run() assigns it anew.
    /// </summary>
    private VibrationButton _settings = null!;

    private void Run()
    {
        HeadlessHost.ResetWorld();
        MainScene.Load();
        Host.Step();
        UIManager.Instance!.SetPlayerStatsPanel(true, true, false, false, true);
        _settings = World.FindFirst<VibrationButton>()!;
    }

    /// <summary>
    /// Single throws when a kind is missing or listed twice, so a wrongly built card fails here
    /// rather than at a later assert.
    /// </summary>
    private SettingSwitch Row(SettingSwitch.Setting kind) => _settings.Switches.Single(s => s.Kind == kind);

    /// <summary>
    /// Reads the button's own flag, so the answer does not depend on whether the card or the bar
    /// around it is active.
    /// </summary>
    private static bool Shown(Button? button) => button!.SceneObject.ActiveSelf;

    public static TheoryData<SettingSwitch.Setting, string> Switches => new()
    {
        { SettingSwitch.Setting.Sound, PersistentKeys.IsSound },
        { SettingSwitch.Setting.Music, PersistentKeys.IsMusic },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_offers_the_press_that_changes_it_and_is_kept_for_the_next_run(SettingSwitch.Setting kind, string key)
    {
        Run();
        _settings.Button!.OnClick.Invoke();
        Assert.True(Row(kind).IsOn);
        // The button on offer is the one that leads to the other state: while the setting is on,
        // only ButtonOff shows.
        Assert.Equal((true, false), (Shown(Row(kind).ButtonOff), Shown(Row(kind).ButtonOn)));

        Row(kind).ButtonOff!.OnClick.Invoke();
        Assert.False(Row(kind).IsOn);
        Assert.Equal((false, true), (Shown(Row(kind).ButtonOff), Shown(Row(kind).ButtonOn)));
        // The default of -1 tells a key that was never written from a saved 0.
        Assert.Equal(0, Store.Raw.GetInt(key, -1));
        Assert.True(MainData.Instance!.IsVibration, "the other switches stay as they were");

        // Loading again over the same store proves that the choice was read back from the save.
        // Only the kind under test may be off: for Sound, SoundOn is false and MusicOn stays true.
        Run();
        Assert.Equal(kind != SettingSwitch.Setting.Sound, GameSound.SoundOn);
        Assert.Equal(kind != SettingSwitch.Setting.Music, GameMusic.MusicOn);
        _settings.Button!.OnClick.Invoke();
        Assert.Equal((false, true), (Shown(Row(kind).ButtonOff), Shown(Row(kind).ButtonOn)));
        Row(kind).ButtonOn!.OnClick.Invoke();
        Assert.True(Row(kind).IsOn);
        Assert.Equal(1, Store.Raw.GetInt(key, -1));
    }

    [Fact]
    public void Sound_off_silences_the_effects_at_once_and_leaves_the_music()
    {
        Run();
        // A few frames let the menu loop start; it is the single voice counted next and the base
        // for the counts that follow.
        Host.Step(3);
        int music = SoundSystem.Mixer.ActiveVoices;
        Assert.Equal(1, music);
        GameSound.Play(SoundEffect.GiftReady);
        Assert.Equal(2, SoundSystem.Mixer.ActiveVoices);

        Row(SettingSwitch.Setting.Sound).Set(false);
        Assert.Equal(0f, SoundSystem.Mixer.GetBusVolume(AudioBus.Effects));
        GameSound.Play(SoundEffect.Tap);
        // The count stays at 2 because the gift effect begun earlier still holds its voice, muted
        // by the bus, while the tap gets none. A third voice would mean that effects still start
        // while sound is off.
        Assert.Equal(2, SoundSystem.Mixer.ActiveVoices);
        Assert.Equal(1f, SoundSystem.Mixer.GetBusVolume(AudioBus.Music));
    }

    [Fact]
    public void Music_off_fades_the_loop_out_within_a_fraction_of_a_second_and_on_brings_the_wanted_loop_back()
    {
        Run();
        Host.Step(3);
        Assert.Equal(MusicLoop.Menu, GameMusic.Wanted);
        Assert.Equal(1, SoundSystem.Mixer.ActiveVoices);
        Row(SettingSwitch.Setting.Music).Set(false);
        // The extra 0.1 s puts the check safely past the end of the fade, when the voice must have
        // been released and not merely turned down.
        Host.RunSeconds(GameMusic.SwitchFadeSeconds + 0.1f);
        Assert.Equal(0, SoundSystem.Mixer.ActiveVoices);

        // Asking for a loop while music is off starts no voice, but the request is remembered:
        // switching on gives one voice at once, with no frame in between.
        GameMusic.Play(MusicLoop.Play);
        Assert.Equal(0, SoundSystem.Mixer.ActiveVoices);
        Row(SettingSwitch.Setting.Music).Set(true);
        Assert.Equal(1, SoundSystem.Mixer.ActiveVoices);
    }

    private readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        /// <summary>
        /// Half a unit of slack on each side absorbs rounding in the layout, so a box that ends at
        /// 100.4 still fits an outer edge at 100.
        /// </summary>
        public bool Inside(Box outer) => Left >= outer.Left - 0.5f && Right <= outer.Right + 0.5f && Bottom >= outer.Bottom - 0.5f && Top <= outer.Top + 0.5f;
        /// <summary>
        /// The comparisons are strict, so boxes that only touch do not overlap: 0..10 and 10..20
        /// fail at 10 &lt; 10.
        /// </summary>
        public bool Overlaps(Box other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
        public override string ToString() => $"[{Left:F0}..{Right:F0} x {Bottom:F0}..{Top:F0}]";
    }

    /// <summary>
    /// Gives the axis-aligned bounds of the four world corners, so it also holds for a scaled or
    /// turned element. The transform must be a RectTransform, or the cast throws.
    /// </summary>
    private static Box BoxOf(Transform transform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        // Starting inside out, with the minimums at the largest float and the maximums at the
        // smallest, lets the first corner replace all four sides.
        var box = new Box(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var c in corners)
            box = new Box(MathF.Min(box.Left, c.X), MathF.Max(box.Right, c.X), MathF.Min(box.Bottom, c.Y), MathF.Max(box.Top, c.Y));
        return box;
    }

    /// <summary>Game areas from the narrowest window to the widest (a window wider than 9:16 shows a portrait column).</summary>
    [Theory]
    [InlineData(360, 800)]
    [InlineData(432, 936)]
    [InlineData(540, 960)]
    [InlineData(337, 600)]
    [InlineData(607, 1080)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_unfolded_settings_card_fits_the_screen_with_each_label_beside_its_switch(int width, int height)
    {
        // The size is set before the scene loads so that the canvas is laid out for it from the
        // start.
        Screen.SetSize(width, height);
        try
        {
            Run();
            Host.Step();
            var card = World.Find("SettingsAnimation")!.Transform;
            // The settings are not opened here, so the card is put at its unfolded size by hand.
            // Its box and those of its children have to be measured after this line.
            card.LocalScale = Vector3.One;
            var canvas = BoxOf(World.Find(MainCanvasBuilder.CanvasName)!.Transform);
            var cardBox = BoxOf(card);
            Assert.True(cardBox.Inside(canvas), $"card {cardBox} leaves the screen {canvas}");
            Assert.False(cardBox.Overlaps(BoxOf(World.Find("SettingsButton")!.Transform)), "the card covers the gear");
            var rows = new List<Box>();
            foreach (var name in new[] { "Vibration", "Sound", "Music" })
            {
                var label = card.Find(name + "Parent")!.Find(name + "Label")!;
                Assert.Equal(name, label.SceneObject.GetComponent<Text>()!.Content);
                var labelBox = BoxOf(label);
                var switchBox = BoxOf(card.Find(name + "Parent")!.Find(name + "OffButton")!);
                Assert.True(labelBox.Inside(cardBox) && switchBox.Inside(cardBox), $"{name} row leaves the card");
                Assert.False(labelBox.Overlaps(switchBox), $"{name} label runs under its switch");
                // Each switch is compared with those of the rows before it, which covers every
                // pair once; labels are compared only with the switch of their own row.
                Assert.DoesNotContain(rows, r => r.Overlaps(switchBox));
                rows.Add(switchBox);
            }
        }
        finally { Screen.SetSize(540, 960); }
    }

    /// <summary>On the start screen the card unfolds beside the side buttons, in play over the progress bar: every switch still takes its own tap.</summary>
    [Theory]
    [InlineData(360, 800, true)]
    [InlineData(432, 936, true)]
    [InlineData(540, 960, true)]
    [InlineData(337, 600, true)]
    [InlineData(607, 1080, true)]
    [InlineData(360, 800, false)]
    [InlineData(540, 960, false)]
    public void A_tap_on_each_switch_of_the_unfolded_card_reaches_that_switch(int width, int height, bool startScreen)
    {
        Screen.SetSize(width, height);
        try
        {
            HeadlessHost.ResetWorld();
            MainScene.Load();
            Host.Step();
            // Without this call the scene stays on its start screen; with it the bar shows its
            // settings and progress areas, as in play.
            if (!startScreen) UIManager.Instance!.SetPlayerStatsPanel(true, true, false, false, true);
            Host.RunSeconds(1f);
            _settings = World.FindFirst<VibrationButton>()!;
            _settings.Button!.OnClick.Invoke();
            // Gives the card time to unfold, because the tap points are taken from where the
            // buttons are now.
            Host.RunSeconds(0.5f);
            var canvas = _settings.SceneObject.GetComponentInParent<Canvas>()!;
            // A fresh save has all three settings on, so the off buttons are the ones that can be
            // tapped.
            foreach (var name in new[] { "VibrationOffButton", "SoundOffButton", "MusicOffButton" })
            {
                var button = World.Find(name)!.Transform;
                var hit = GraphicRaycaster.RaycastTop(canvas.WorldToScreenPoint(button.Position));
                // The topmost graphic may be a child of the button, such as its icon, and that
                // still counts as a hit. Anything else lying over the button fails, and the
                // message names it.
                Assert.True(hit != null && (hit.Transform == button || hit.Transform.IsChildOf(button)),
                    $"a tap on {name} reaches {hit?.Name ?? "nothing"}");
            }
        }
        finally { Screen.SetSize(540, 960); }
    }
}
