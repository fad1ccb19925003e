using Sprout.Engine.UI;
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

/// <summary>A widget bound by the name of the scene object that holds it.</summary>
[Serializable]
public class ToggleString : ComponentHandle<Toggle>
{
    public bool IsOn { get => Target!.IsOn; set => Target!.IsOn = value; }
    public UIEvent<bool> OnValueChanged => Target!.OnValueChanged;
}
