/*
 * Maps a pointer position to a value and that value to anchor positions. Press and drag both go
 * through MoveTo, which turns the point into a fraction of the slider's width. NormalizedValue
 * scales it to the limits, and Set, which the limit and value setters share too, clamps, rounds,
 * stores, redraws and notifies.
 */
using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// slider from left to right. The fill rectangle stretches to the value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;

    public UIEvent<float> OnValueChanged { get; } = new();
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as 0..1 between the limits.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => this.Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) MoveTo(eventData.Position);
    }

    /// <summary>
    /// Leaves the value alone when there is no canvas, rectangle, inverse transform or positive
    /// width. With the left edge at -50 and a width of 200, local x 0 gives 0.25, which is 2 for
    /// limits 0 to 8.
    /// </summary>
    private void MoveTo(Vector2 screen)
    {
        var canvas = GetComponentInParent<Canvas>();
        var rt = RectTransform;
        if (canvas == null || rt == null) return;
        var world = canvas.ScreenToWorldPoint(screen);
        if (!rt.TryInverseTransformPoint(new Vector3(world, 0), out var local)) return;
        var r = rt.Rect;
        if (r.Width <= 0) return;
        NormalizedValue = (local.X - r.XMin) / r.Width;
    }

    private void Set(float v, bool notify)
    {
        // The limits are ordered first because Math.Clamp throws when its lower bound exceeds the
        // upper, which can happen while they are set one after the other.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        // Stored before listeners run, so they read the new value. The visuals are redrawn even
        // for an unchanged value, because a moved limit shifts its fraction.
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect != null) { FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y); FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y); }
        if (HandleRect != null) { HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y); HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y); }
    }

    protected override void OnCreate() { base.OnCreate(); UpdateVisuals(); }
}
