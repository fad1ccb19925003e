using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// Routes the pointer once per frame, right after input is read: hit tests every sample of the frame and sends down /
/// up / click / drag / enter / exit to the handler components on the hit widget or its parents. The world is the
/// bottom of the hit list: a press where no widget takes hits goes to the <see cref="WorldPointer"/>s, with its drags
/// and its release, and a press that a widget took stays with the canvas until it is released.
/// A click is a press and a release on the same handler, also within a single frame.
/// </summary>
public sealed class EventSystem : Component
{
    static EventSystem() => World.Resetting += ClearCurrent;

    private readonly PointerEventData _data = new();
    private bool _subscribed, _pressed;
    private SceneObject? _downTarget, _clickTarget, _dragTarget, _hovered;
    private Vector2 _lastPosition;

    /// <summary>The event system of the scene (the last one enabled).</summary>
    public static EventSystem? Current { get; private set; }

    /// <summary>Pixels the pointer must travel while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;
    /// <summary>The object last pressed (input fields keep focus while it is theirs).</summary>
    public SceneObject? CurrentSelectedGameObject { get; private set; }
    /// <summary>The widget under the pointer after this frame's samples.</summary>
    public SceneObject? HoveredObject => _hovered;

    /// <summary>Whether the pointer is over a widget that takes pointer hits.</summary>
    public bool IsPointerOverGameObject() => GraphicRaycaster.RaycastTop(Input.PointerPosition) != null;

    public void SetSelectedGameObject(SceneObject? selected) => CurrentSelectedGameObject = selected;

    protected override void OnEnable()
    {
        Current = this;
        if (!_subscribed) { FrameLoop.InputSampled += Process; _subscribed = true; }
    }

    protected override void OnDisable()
    {
        if (_subscribed) { FrameLoop.InputSampled -= Process; _subscribed = false; }
        if (Current == this) Current = null;
    }

    protected override void OnDestroyed() => OnDisable();

    /// <summary>Handles the pointer samples of the frame (called by the frame loop).</summary>
    public void Process()
    {
        TextInput.BeginFrame();
        if (IsDestroyed || !IsActiveAndEnabled) return;
        bool routesWorld = WorldPointerRouter.ClaimFrame();
        var events = Input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var hit = GraphicRaycaster.RaycastTop(e.Position)?.SceneObject;
            _data.Delta = e.Position - _lastPosition;
            _data.Position = e.Position;
            _data.HitObject = hit;
            _lastPosition = e.Position;
            UpdateHover(hit);
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (_pressed || WorldPointerRouter.IsPressed) break;
                    PressDown(hit, e.Position);
                    if (hit == null && routesWorld) WorldPointerRouter.Press(e.Position);
                    break;
                case PointerEventKind.Move:
                    if (_pressed) Moved(e.Position);
                    if (routesWorld) WorldPointerRouter.Drag(e.Position);
                    break;
                case PointerEventKind.Up:
                    if (_pressed) Release(hit);
                    if (routesWorld) WorldPointerRouter.Release(e.Position);
                    break;
            }
        }
        if (events.Count == 0 && !_pressed) UpdateHover(GraphicRaycaster.RaycastTop(Input.PointerPosition)?.SceneObject);
    }

    private void PressDown(SceneObject? hit, Vector2 position)
    {
        _pressed = true;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.Dragging = false;
        _data.Button = 0;
        CurrentSelectedGameObject = hit;
        _downTarget = FindHandler<IPointerDownHandler>(hit, out var down);
        _data.PressObject = _downTarget;
        _clickTarget = FindHandler<IPointerClickHandler>(hit, out _);
        _dragTarget = FindHandler<IDragHandler>(hit, out _);
        down?.OnPointerDown(_data);
    }

    private void Moved(Vector2 position)
    {
        if (_dragTarget == null || !_dragTarget.IsAlive()) return;
        if (!_data.Dragging)
        {
            if (Vector2.Distance(position, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            Get<IBeginDragHandler>(_dragTarget)?.OnBeginDrag(_data);
        }
        Get<IDragHandler>(_dragTarget)?.OnDrag(_data);
    }

    private void Release(SceneObject? hit)
    {
        _pressed = false;
        if (_downTarget != null && _downTarget.IsAlive()) Get<IPointerUpHandler>(_downTarget)?.OnPointerUp(_data);
        bool dragged = _data.Dragging;
        if (dragged && _dragTarget != null && _dragTarget.IsAlive())
        {
            Get<IDragHandler>(_dragTarget)?.OnDrag(_data);
            Get<IEndDragHandler>(_dragTarget)?.OnEndDrag(_data);
        }
        var clickNow = FindHandler<IPointerClickHandler>(hit, out var click);
        bool dragTakenElsewhere = dragged && _dragTarget != _clickTarget;
        if (click != null && clickNow == _clickTarget && !dragTakenElsewhere) click.OnPointerClick(_data);
        _data.Dragging = false;
        _downTarget = _clickTarget = _dragTarget = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        if (hit == _hovered) return;
        var old = _hovered;
        _hovered = hit;
        IPointerExitHandler? exit = null;
        var exitAt = old.IsAlive() ? FindHandler(old, out exit) : null;
        var enterAt = FindHandler<IPointerEnterHandler>(hit, out var enter);
        if (exitAt == enterAt) return; // moved between parts of the same widget
        if (exitAt != null) exit?.OnPointerExit(_data);
        enter?.OnPointerEnter(_data);
    }

    /// <summary>The first object from <paramref name="start"/> up to the root with an enabled handler of the kind.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start, out T? handler) where T : class
    {
        handler = null;
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var h = Get<T>(t.SceneObject);
            if (h != null) { handler = h; return t.SceneObject; }
        }
        return null;
    }

    private static T? Get<T>(SceneObject o) where T : class
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].Enabled && !comps[i].IsDestroyed) return h;
        return null;
    }

    internal static void ClearCurrent() => Current = null;
}
