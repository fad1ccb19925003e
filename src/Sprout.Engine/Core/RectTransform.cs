using System.Numerics;

namespace Sprout.Engine;

/// <summary>
/// Transform of a canvas widget: anchors (fractions of the parent rectangle), pivot, anchored position and size
/// delta, in canvas units. The local position follows from these, and assigning a local or world position updates
/// the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    private bool _syncing;

    internal RectTransform(SceneObject owner) : base(owner) { }

    /// <summary>Size used when there is no rectangle parent (the canvas root sets it from the screen).</summary>
    public Vector2 RootSize { get; set; } = new(100, 100);

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Sync(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Sync(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Sync(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Sync(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Sync(); } }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Sync();
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Sync();
        }
    }

    public Vector2 ParentSize => Parent is RectTransform p ? p.Rect.Size : RootSize;

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = (_anchorMax - _anchorMin) * ParentSize + _sizeDelta;
            return new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize;
        var sd = _sizeDelta;
        if (axis == 0) sd.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>Stretches to fill the parent with no margins.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One; _sizeDelta = Vector2.Zero; _anchoredPosition = Vector2.Zero;
        Sync();
    }

    private Vector2 AnchorReference()
    {
        var psize = ParentSize;
        var pmin = Parent is RectTransform p ? p.Rect.Min : -psize * 0.5f;
        var aMin = pmin + psize * _anchorMin;
        var aMax = pmin + psize * _anchorMax;
        return aMin + (aMax - aMin) * _pivot;
    }

    /// <summary>Recomputes the local position from the layout values, then the children's (their parent changed size).</summary>
    public void Sync()
    {
        _syncing = true;
        try
        {
            var refPoint = AnchorReference() + _anchoredPosition;
            SetLocalPositionRaw(new Vector3(refPoint.X, refPoint.Y, LocalPosition.Z));
        }
        finally { _syncing = false; }
        for (int i = 0; i < ChildCount; i++) GetChild(i).OnParentRectChanged();
    }

    internal override void OnLocalPositionAssigned()
    {
        if (_syncing) return;
        var lp = LocalPosition;
        _anchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference();
    }

    internal override void OnParentRectChanged() => Sync();

    /// <summary>Corners in world (canvas) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>True when a world (canvas) point lies inside the rectangle; a collapsed rectangle contains none.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint) => ContainsWorldPoint(worldPoint, Rect);

    /// <summary>True when a world (canvas) point lies inside <paramref name="localRect"/>; never on a collapsed transform.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint, Rect localRect) =>
        TryInverseTransformPoint(new Vector3(worldPoint, 0), out var local) && localRect.Contains(new Vector2(local.X, local.Y));

    internal void CopyRectFrom(RectTransform o)
    {
        _anchorMin = o._anchorMin; _anchorMax = o._anchorMax; _pivot = o._pivot;
        _anchoredPosition = o._anchoredPosition; _sizeDelta = o._sizeDelta; RootSize = o.RootSize;
    }
}
