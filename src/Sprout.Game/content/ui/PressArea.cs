using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.Content;

/// <summary>
/// A press anywhere on a widget group (a button with its caption, halo or timer) presses the group's button: the
/// player sees one control, and a tap on any part of it does what the button does, never what lies under it.
/// </summary>
internal sealed class PressArea : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Button? Target;

    /// <summary>Makes a press on the group (on any of its parts that take taps) press <paramref name="target"/>.</summary>
    public static PressArea Of(SceneObject group, Button target)
    {
        var area = group.AddComponent<PressArea>();
        area.Target = target;
        return area;
    }

    /// <summary>Every picture and caption of the group takes taps, each where it is drawn, so none lets a tap through.</summary>
    public PressArea TakeTapsOnEveryPart()
    {
        foreach (var graphic in SceneObject.GetComponentsInChildren<Graphic>(true)) graphic.RaycastTarget = true;
        return this;
    }

    public void OnPointerDown(PointerEventData eventData) => Live()?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => Live()?.OnPointerUp(eventData);

    public void OnPointerClick(PointerEventData eventData) => Live()?.OnPointerClick(eventData);

    private Button? Live() => Target is { IsDestroyed: false, Enabled: true } b && b.SceneObject.ActiveInHierarchy ? b : null;
}
