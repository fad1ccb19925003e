/*
 * Checks the vibration switch from the saved key through the settings card to the pulses a press
 * really gives. Run() loads the scene over whatever the store holds, so a value saved before it,
 * or by an earlier run in the same test, decides the starting state. PulsesOfOnePress() then
 * measures the effect instead of trusting the flag alone.
 */
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Platform;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Tests.Core;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

/// <summary>The vibration switch of the settings drop-down on the real main scene.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class VibrationButtonTests : CoreWorld
{
    /// <summary>
    /// Replaced by each Run(), since the earlier scene and its buttons are gone by then.
    /// </summary>
    private VibrationButton _switch = null!;

    /// <summary>Starts the game (again) over what the store holds.</summary>
    private void Run()
    {
        HeadlessHost.ResetWorld();
        MainScene.Load();
        Host.Step();
        // The settings sit on the status bar, which a level shows once it starts.
        UIManager.Instance!.SetPlayerStatsPanel(true, true, false, false, true);
        _switch = World.FindFirst<VibrationButton>()!;
    }

    private static bool Shown(Sprout.Engine.UI.Button? button) => button!.SceneObject.ActiveSelf;

    /// <summary>A press that pulses once, when vibration is on.</summary>
    private int PulsesOfOnePress()
    {
        // Cleared first so that the count covers this press only, not pulses from opening the
        // settings or pressing a switch.
        Haptics.ClearHistory();
        GameManager.Instance!.OnClick_Respawn();
        return Haptics.History.Count;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Opening_the_settings_offers_only_the_switch_that_changes_the_saved_setting(int? saved, bool vibration)
    {
        // Null leaves the key unwritten, which shows that vibration is on by default.
        if (saved is { } v) Store.Raw.SetInt(PersistentKeys.IsVibration, v);
        Run();
        Assert.Equal(vibration, MainData.Instance!.IsVibration);

        _switch.Button!.OnClick.Invoke();
        Assert.True(_switch.IsOpenedSettings);
        Assert.True(_switch.Animator!.GetCurrentStateInfo(0).IsName("Show"));
        // Just one of the two buttons shows, the one that would change the setting: with 0 saved,
        // ButtonOn shows and ButtonOff does not.
        Assert.Equal((vibration, !vibration), (Shown(_switch.ButtonOff), Shown(_switch.ButtonOn)));

        // The same button closes the card again, and the animator is in its new state at once,
        // without a frame in between.
        _switch.Button.OnClick.Invoke();
        Assert.False(_switch.IsOpenedSettings);
        Assert.True(_switch.Animator.GetCurrentStateInfo(0).IsName("Hide"));
    }

    [Fact]
    public void The_switch_silences_the_pulses_and_is_kept_for_the_next_run()
    {
        Run();
        Assert.Equal(1, PulsesOfOnePress());
        _switch.Button!.OnClick.Invoke();
        _switch.ButtonOff!.OnClick.Invoke();
        Assert.False(MainData.Instance!.IsVibration);
        Assert.Equal((false, true), (Shown(_switch.ButtonOff), Shown(_switch.ButtonOn)));
        // With -1 as the default, a 0 can only come from a real save.
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.IsVibration, -1));
        Assert.Equal(0, PulsesOfOnePress());

        // The setting is checked in a fresh scene before the card is opened, so it must take
        // effect from the save and not from the buttons being refreshed.
        Run();
        Assert.False(MainData.Instance!.IsVibration);
        Assert.Equal(0, PulsesOfOnePress());
        _switch.Button!.OnClick.Invoke();
        Assert.Equal((false, true), (Shown(_switch.ButtonOff), Shown(_switch.ButtonOn)));
        _switch.ButtonOn!.OnClick.Invoke();
        Assert.True(MainData.Instance.IsVibration);
        Assert.Equal((true, false), (Shown(_switch.ButtonOff), Shown(_switch.ButtonOn)));
        Assert.Equal(1, Store.Raw.GetInt(PersistentKeys.IsVibration, -1));
        Assert.Equal(1, PulsesOfOnePress());

        // A last run confirms that turning the setting back on is saved too.
        Run();
        Assert.True(MainData.Instance!.IsVibration);
    }
}
