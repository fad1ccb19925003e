using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;
using Sprout.Game.Core;

namespace Sprout.Game.UI;

/// <summary>
/// The settings drop-down under the gear: the switch for haptic feedback (<see cref="ButtonOn"/> and
/// <see cref="ButtonOff"/>) beside the Sound and Music switches (<see cref="Switches"/>), each row with its label.
/// </summary>
public sealed class VibrationButton : Component
{
    public Button? Button;
    public Button? ButtonOn;
    public Button? ButtonOff;
    public Animator? Animator;
    public bool IsOpenedSettings;
    /// <summary>The other switches of the drop-down, brought up to date whenever it opens.</summary>
    public readonly List<SettingSwitch> Switches = new();

    protected override void OnCreate()
    {
        Button?.OnClick.AddListener(OnClick_Settings);
        ButtonOff?.OnClick.AddListener(OnClick_Off);
        ButtonOn?.OnClick.AddListener(OnClick_On);
    }

    /// <summary>
    /// An open card folds away at a press anywhere but on itself or the gear: the press still reaches what it was
    /// made on (a side button opens its panel), and the card is not left hanging over that panel.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!IsOpenedSettings || !Input.PointerDown) return;
        var hit = GraphicRaycaster.RaycastTop(Input.PointerDownPosition);
        if (hit != null && hit.Transform.IsChildOf(Transform)) return;
        Fold();
    }

    private void Fold()
    {
        IsOpenedSettings = false;
        Animator?.Play("Hide");
    }

    private void OnClick_Settings()
    {
        if (IsOpenedSettings)
        {
            Fold();
            return;
        }
        IsOpenedSettings = true;
        Animator?.Play("Show");
        bool vibration = MainData.Instance.IsVibration;
        ButtonOff?.SceneObject.SetActive(vibration);
        ButtonOn?.SceneObject.SetActive(!vibration);
        foreach (var row in Switches) row.Refresh();
    }

    private void OnClick_Off()
    {
        ButtonOff?.SceneObject.SetActive(false);
        ButtonOn?.SceneObject.SetActive(true);
        Save(false);
    }

    private void OnClick_On()
    {
        ButtonOn?.SceneObject.SetActive(false);
        ButtonOff?.SceneObject.SetActive(true);
        Save(true);
    }

    /// <summary>The switch is the game's only vibration setting, so it is kept for the next run as well.</summary>
    private static void Save(bool value)
    {
        if (MainData.Instance is { } data) data.IsVibration = value;
        CacheUtil.Set(PersistentKeys.IsVibration, value);
    }
}
