using System.Numerics;

namespace Sprout.Engine;

/// <summary>
/// Pointer and key state for the current frame. Hosts queue samples at any time; the frame loop folds them in
/// once per frame, so a press and release between two frames still counts as a press and a release.
/// </summary>
public static class Input
{
    private static readonly List<PointerEvent> Queue = new();
    private static readonly List<PointerEvent> FrameEvents = new();
    private static readonly HashSet<Key> Held = new(), Down = new(), Up = new(), QueuedDown = new(), QueuedUp = new();
    private static bool _pointerHeld;

    /// <summary>True in the frame the primary pointer went down.</summary>
    public static bool pointerDown { get; private set; }
    /// <summary>True while the pointer is held, including a frame in which it went down and up again.</summary>
    public static bool pointer { get; private set; }
    /// <summary>True in the frame the pointer went up.</summary>
    public static bool pointerUp { get; private set; }
    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public static Vector2 pointerPosition { get; private set; }
    /// <summary>Where the pointer went down in this frame (valid when <see cref="pointerDown"/>).</summary>
    public static Vector2 pointerDownPosition { get; private set; }
    /// <summary>The pointer samples of this frame in order.</summary>
    public static IReadOnlyList<PointerEvent> frameEvents => FrameEvents;
    /// <summary>Set by the canvas event system when the pointer is over a widget that takes pointer input.</summary>
    public static bool pointerOverUI { get; internal set; }
    public static Vector2 mouseScrollDelta { get; private set; }
    private static Vector2 _queuedScroll;

    // ---- feeding (hosts and tests) ---------------------------------------------------------------------

    public static void QueuePointer(PointerEventKind kind, Vector2 screenPosition) => Queue.Add(new PointerEvent(kind, screenPosition));
    public static void QueueKeyDown(Key key) => QueuedDown.Add(key);
    public static void QueueKeyUp(Key key) => QueuedUp.Add(key);
    public static void QueueScroll(Vector2 delta) => _queuedScroll += delta;

    internal static void BeginFrame()
    {
        pointerDown = false; pointerUp = false;
        bool wentDownAndUp = false;
        FrameEvents.Clear();
        FrameEvents.AddRange(Queue);
        Queue.Clear();
        foreach (var e in FrameEvents)
        {
            pointerPosition = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (!_pointerHeld) { pointerDown = true; pointerDownPosition = e.Position; }
                    _pointerHeld = true;
                    break;
                case PointerEventKind.Up:
                    if (_pointerHeld) { pointerUp = true; if (pointerDown) wentDownAndUp = true; }
                    _pointerHeld = false;
                    break;
            }
        }
        pointer = _pointerHeld || wentDownAndUp;

        Down.Clear(); Up.Clear();
        foreach (var k in QueuedDown) { if (Held.Add(k)) Down.Add(k); }
        foreach (var k in QueuedUp) { if (Held.Remove(k) || QueuedDown.Contains(k)) Up.Add(k); }
        QueuedDown.Clear(); QueuedUp.Clear();
        mouseScrollDelta = _queuedScroll; _queuedScroll = Vector2.Zero;
    }

    public static bool GetKey(Key key) => Held.Contains(key) || Down.Contains(key);
    public static bool GetKeyDown(Key key) => Down.Contains(key);
    public static bool GetKeyUp(Key key) => Up.Contains(key);

    internal static void Reset()
    {
        Queue.Clear(); FrameEvents.Clear(); Held.Clear(); Down.Clear(); Up.Clear(); QueuedDown.Clear(); QueuedUp.Clear();
        _pointerHeld = false; pointerDown = pointer = pointerUp = false; pointerPosition = default; pointerOverUI = false;
        _queuedScroll = default; mouseScrollDelta = default;
    }
}
