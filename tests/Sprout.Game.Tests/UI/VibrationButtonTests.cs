/*
 * Checks the vibration setting from the button in the settings drop-down through to the saved key
 * and the pulses themselves. Run rebuilds the world and loads the main scene over whatever the
 * store holds, so calling it twice in one test acts as a restart of the game. The settings button
 * opens and closes the drop-down, and the off and on buttons inside it change the setting.
 * PulsesOfOnePress then measures the effect by counting haptic entries.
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
    private VibrationButton _switch = null!;

    /// <summary>Starts the game (again) over what the store holds.</summary>
    private void Run()
    {
        HeadlessHost.ResetWorld();
        MainScene.Load();
        Host.Step();
        // The settings sit on the status bar, which a level shows once it starts.
        UIManager.Instance!.SetPlayerStatsPanel(true, true, false, false, true);
        // Looked up again on every run, because the reset makes the switch of the earlier scene
        // stale.
        _switch = World.FindFirst<VibrationButton>()!;
    }

    private static bool Shown(Sprout.Engine.UI.Button? button) => button!.sceneObject.activeSelf;

    /// <summary>A press that pulses once, when vibration is on.</summary>
    private int PulsesOfOnePress()
    {
        // Cleared first, so the count covers this press alone.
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
        // A null row leaves the key unwritten, which shows that vibration is on by default.
        if (saved is { } v) Store.Raw.SetInt(PersistentKeys.IsVibration, v);
        Run();
        Assert.Equal(vibration, MainData.Instance!.isVibration);

        _switch.button!.onClick.Invoke();
        Assert.True(_switch.isOpenedSettings);
        // No frame has run since the press, so the animator must enter the state within the click.
        Assert.True(_switch.animator!.GetCurrentStateInfo(0).IsName("Show"));
        // The button on offer is the opposite of the setting: with vibration on, only the off
        // button is active.
        Assert.Equal((vibration, !vibration), (Shown(_switch.buttonOff), Shown(_switch.buttonOn)));

        _switch.button.onClick.Invoke();
        Assert.False(_switch.isOpenedSettings);
        Assert.True(_switch.animator.GetCurrentStateInfo(0).IsName("Hide"));
    }

    [Fact]
    public void The_switch_silences_the_pulses_and_is_kept_for_the_next_run()
    {
        Run();
        Assert.Equal(1, PulsesOfOnePress());
        _switch.button!.onClick.Invoke();
        _switch.buttonOff!.onClick.Invoke();
        Assert.False(MainData.Instance!.isVibration);
        Assert.Equal((false, true), (Shown(_switch.buttonOff), Shown(_switch.buttonOn)));
        // The fallback of −1 tells a missing key from a stored 0, so this proves that the setting
        // was written.
        Assert.Equal(0, Store.Raw.GetInt(PersistentKeys.IsVibration, -1));
        Assert.Equal(0, PulsesOfOnePress());

        // The second run starts from the saved 0, and the pulse count confirms that the loaded
        // setting takes effect without another press.
        Run();
        Assert.False(MainData.Instance!.isVibration);
        Assert.Equal(0, PulsesOfOnePress());
        _switch.button!.onClick.Invoke();
        Assert.Equal((false, true), (Shown(_switch.buttonOff), Shown(_switch.buttonOn)));
        _switch.buttonOn!.onClick.Invoke();
        Assert.True(MainData.Instance.isVibration);
        Assert.Equal((true, false), (Shown(_switch.buttonOff), Shown(_switch.buttonOn)));
        Assert.Equal(1, Store.Raw.GetInt(PersistentKeys.IsVibration, -1));
        Assert.Equal(1, PulsesOfOnePress());

        // A third run, because the saved value must also survive after being switched back on.
        Run();
        Assert.True(MainData.Instance!.isVibration);
    }
}
