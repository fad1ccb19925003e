using Sprout.Engine.UI;
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

/// <summary>A widget bound by the name of the scene object that holds it.</summary>
[Serializable]
public class ButtonString : ComponentHandle<Button>
{
    public ButtonClickedEvent OnClick => Target!.OnClick;
}
