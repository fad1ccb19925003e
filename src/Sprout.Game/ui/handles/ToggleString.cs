using Sprout.Engine.UI;
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

/// <summary>A widget bound by the name of the scene object that holds it.</summary>
[Serializable]
public class ToggleString : ComponentHandle<Toggle>
{
    public bool isOn { get => Value!.isOn; set => Value!.isOn = value; }
    public UIEvent<bool> onValueChanged => Value!.onValueChanged;
}
