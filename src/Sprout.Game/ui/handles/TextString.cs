using Sprout.Engine.UI;
using Sprout.Engine.Animation;

namespace Sprout.Game.UI;

/// <summary>A widget bound by the name of the scene object that holds it.</summary>
[Serializable]
public class TextString : ComponentHandle<Text>
{
    public string Text { get => Target!.Content; set => Target!.Content = value; }
}
