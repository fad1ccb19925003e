using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Sound;

namespace Sprout.Game.UI;

/// <summary>
/// One on/off row of the settings drop-down for the sound effects or the music: the green check shows while the
/// setting is on (a press turns it off), the grey cross while it is off (a press turns it on). A change is heard at
/// once and kept for the next run.
/// </summary>
public sealed class SettingSwitch : Component
{
    public enum Setting { Sound, Music }

    public Setting Kind;
    /// <summary>Shown while the setting is off; turns it on.</summary>
    public Button? ButtonOn;
    /// <summary>Shown while the setting is on; turns it off.</summary>
    public Button? ButtonOff;

    protected override void OnCreate()
    {
        ButtonOff?.OnClick.AddListener(() => Set(false));
        ButtonOn?.OnClick.AddListener(() => Set(true));
    }

    /// <summary>The saved (or default) state of the setting.</summary>
    public bool IsOn => Kind == Setting.Sound
        ? MainData.TryGet(out var data) ? data.IsSound : GameSound.SoundOn
        : MainData.TryGet(out var music) ? music.IsMusic : GameMusic.MusicOn;

    /// <summary>Shows the button that fits the current state.</summary>
    public void Refresh()
    {
        bool on = IsOn;
        ButtonOff?.SceneObject.SetActive(on);
        ButtonOn?.SceneObject.SetActive(!on);
    }

    public void Set(bool value)
    {
        if (Kind == Setting.Sound)
        {
            if (MainData.TryGet(out var data)) data.IsSound = value;
            GameSound.SoundOn = value;
            CacheUtil.Set(PersistentKeys.IsSound, value);
        }
        else
        {
            if (MainData.TryGet(out var data)) data.IsMusic = value;
            GameMusic.MusicOn = value;
            CacheUtil.Set(PersistentKeys.IsMusic, value);
        }
        Refresh();
    }
}
