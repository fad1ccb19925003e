using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Desktop.Tests;

/// <summary>Writes the enter and exit events its widget receives, in order, as "+" and "-".</summary>
public sealed class HoverTracker : Component, IPointerEnterHandler, IPointerExitHandler
{
    public string Seen = "";

    public void OnPointerEnter(PointerEventData eventData) => Seen += "+";

    public void OnPointerExit(PointerEventData eventData) => Seen += "-";
}
