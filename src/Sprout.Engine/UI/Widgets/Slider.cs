/*
 * Turns presses and drags into a number and shows it by moving anchors. A pointer position goes
 * through MoveTo, which maps the screen point to a fraction of the slider's width and hands it to
 * normalizedValue. Writes from the pointer and from code all end in Set, which limits, stores,
 * redraws and then notifies. Pointer input is dropped while the widget is not interactable, but
 * code can still set the value.
 */
using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along the
/// slider from left to right. The fill rectangle stretches to the value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;

    public UIEvent<float> onValueChanged { get; } = new();
    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }

    public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }
    public float value { get => _value; set => Set(value, true); }

    /// <summary>The value as 0..1 between the limits.</summary>
    public float normalizedValue
    {
        // Equal limits give 0 instead of a division by zero. Reversed limits still work: from 10
        // to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => this.value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) MoveTo(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) MoveTo(eventData.position);
    }

    private void MoveTo(Vector2 screen)
    {
        var canvas = GetComponentInParent<Canvas>();
        var rt = rectTransform;
        if (canvas == null || rt == null) return;
        var world = canvas.ScreenToWorldPoint(screen);
        if (!rt.TryInverseTransformPoint(new Vector3(world, 0), out var local)) return;
        var r = rt.rect;
        if (r.width <= 0) return;
        // Measured from the left edge, so the pivot does not matter: xMin -50, width 200 and local
        // X 0 give 0.25.
        normalizedValue = (local.X - r.xMin) / r.width;
    }

    private void Set(float v, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound is above the upper, which happens
        // while minValue is raised past maxValue.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        // Taken before the store; listeners run last, so they already read the new value.
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect != null) { fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y); fillRect.anchorMax = new Vector2(n, fillRect.anchorMax.Y); }
        if (handleRect != null) { handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y); handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y); }
    }

    protected override void OnCreate() { base.OnCreate(); UpdateVisuals(); }
}
