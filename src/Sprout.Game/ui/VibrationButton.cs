/*
 * Toggles a settings drop-down and the vibration setting inside it. The handlers are attached once
 * in OnCreate; the settings button flips isOpenedSettings and plays the matching animation. Of the
 * two switch buttons, one shows at a time: pressing it swaps in the other and passes the new value
 * to Save.
 */
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.Core;

namespace Sprout.Game.UI;

/// <summary>The settings drop-down with the switch for haptic feedback.</summary>
public sealed class VibrationButton : Component
{
    public Button? button;
    public Button? buttonOn;
    public Button? buttonOff;
    public Animator? animator;
    public bool isOpenedSettings;

    protected override void OnCreate()
    {
        button?.onClick.AddListener(OnClick_Settings);
        buttonOff?.onClick.AddListener(OnClick_Off);
        buttonOn?.onClick.AddListener(OnClick_On);
    }

    private void OnClick_Settings()
    {
        bool wasOpen = isOpenedSettings;
        isOpenedSettings = !isOpenedSettings;
        if (wasOpen)
        {
            animator?.Play("Hide");
            return;
        }
        animator?.Play("Show");
        // Read again on each opening, so the buttons match the current setting; without a MainData
        // vibration counts as on. The visible button names the action, not the state: buttonOff
        // shows while vibration is on.
        bool vibration = MainData.Instance?.isVibration ?? true;
        buttonOff?.sceneObject.SetActive(vibration);
        buttonOn?.sceneObject.SetActive(!vibration);
    }

    private void OnClick_Off()
    {
        buttonOff?.sceneObject.SetActive(false);
        buttonOn?.sceneObject.SetActive(true);
        Save(false);
    }

    private void OnClick_On()
    {
        buttonOn?.sceneObject.SetActive(false);
        buttonOff?.sceneObject.SetActive(true);
        Save(true);
    }

    /// <summary>The switch is the game's only vibration setting, so it is kept for the next run as well.</summary>
    private static void Save(bool value)
    {
        if (MainData.Instance is { } data) data.isVibration = value;
        CacheUtil.Set(PersistentKeys.IsVibration, value);
    }
}
