using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// A widget that reacts to the pointer: while held it shrinks a little and darkens its target graphic; when not
/// interactable (itself or through a canvas group) it looks greyed and ignores the pointer.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _held;
    private Vector3 _restScale = Vector3.One;

    public bool Interactable { get => _interactable; set { _interactable = value; if (!value) EndHold(); ApplyLook(); } }
    /// <summary>The graphic tinted by the looks (the image on the same object when not set).</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.7f);
    /// <summary>Scale applied while the pointer holds the widget.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Whether the pointer currently holds this widget.</summary>
    public bool IsPressed => _held;

    /// <summary>True when this widget and every canvas group above allow interaction.</summary>
    public bool IsInteractable() => _interactable && !IsDestroyed && CanvasGroup.InteractableAt(Transform);

    protected override void OnCreate() { TargetGraphic ??= GetComponent<Graphic>(); ApplyLook(); }
    protected override void OnDisable() => EndHold();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _held = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
        ApplyLook();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => EndHold();

    private void EndHold()
    {
        if (!_held) return;
        _held = false;
        if (SceneObject != null) Transform.LocalScale = _restScale;
        ApplyLook();
    }

    /// <summary>Sets the target graphic's look tint for the current state.</summary>
    protected void ApplyLook()
    {
        var g = TargetGraphic ?? (SceneObject != null ? GetComponent<Graphic>() : null);
        if (g == null) return;
        g.StateTint = !_interactable ? DisabledTint : _held ? PressedTint : Color.White;
    }
}
