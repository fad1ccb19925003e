using Sprout.Engine.UI;
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

/// <summary>A widget bound by the name of the scene object that holds it.</summary>
[Serializable]
public class SliderString : ComponentHandle<Slider>
{
    public float Value { get => Target!.Value; set => Target!.Value = value; }
    public UIEvent<float> OnValueChanged => Target!.OnValueChanged;
}
