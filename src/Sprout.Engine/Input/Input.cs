using System.Numerics;

namespace Sprout.Engine;

/// <summary>
/// Pointer and key state for the current frame. Hosts queue samples at any time, pointer and keys in one queue in the
/// order they happened; the frame loop folds them in once per frame, so a press and release between two frames still
/// counts as a press and a release, and several taps between two frames count as several taps.
/// </summary>
public static class Input
{
    private static readonly List<InputSample> Queue = new();
    private static readonly List<InputSample> FrameSamples = new();
    private static readonly List<PointerEvent> FrameEvents = new();
    private static readonly HashSet<Key> Held = new(), Down = new(), Up = new();
    private static bool _pointerHeld;

    /// <summary>True in the frame the primary pointer went down.</summary>
    public static bool pointerDown { get; private set; }
    /// <summary>How many times the pointer went down in this frame (quick taps between two frames each count).</summary>
    public static int pointerDownCount { get; private set; }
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
    /// <summary>Everything folded into this frame, pointer and keys, in the order it was queued.</summary>
    public static IReadOnlyList<InputSample> frameSamples => FrameSamples;
    /// <summary>Set by the canvas event system when the pointer is over a widget that takes pointer input.</summary>
    public static bool pointerOverUI { get; internal set; }
    public static Vector2 mouseScrollDelta { get; private set; }
    private static Vector2 _queuedScroll;

    // ---- feeding (hosts and tests) ---------------------------------------------------------------------

    public static void QueuePointer(PointerEventKind kind, Vector2 screenPosition) => Queue.Add(InputSample.OfPointer(kind, screenPosition));
    public static void QueueKeyDown(Key key) => Queue.Add(InputSample.OfKey(key, true));
    public static void QueueKeyUp(Key key) => Queue.Add(InputSample.OfKey(key, false));
    public static void QueueSample(InputSample sample) => Queue.Add(sample);

    /// <summary>Drops what waits for the next frame (a replay feeds its own samples instead of the devices').</summary>
    public static void DiscardQueued() => Queue.Clear();

    /// <summary>Whether a press of <paramref name="key"/> waits in the queue for the next frame (hosts watch for their own keys).</summary>
    public static bool IsKeyDownQueued(Key key)
    {
        foreach (var q in Queue) if (q.Key == key && q.KeyDown) return true;
        return false;
    }
    public static void QueueScroll(Vector2 delta) => _queuedScroll += delta;

    internal static void BeginFrame()
    {
        pointerDown = false; pointerUp = false;
        pointerDownCount = 0;
        bool wentDownAndUp = false;
        FrameEvents.Clear();
        FrameSamples.Clear();
        FrameSamples.AddRange(Queue);
        Down.Clear(); Up.Clear();
        foreach (var q in Queue)
        {
            if (q.IsKey)
            {
                if (q.KeyDown) { if (Held.Add(q.Key)) Down.Add(q.Key); }
                else if (Held.Remove(q.Key)) Up.Add(q.Key);
                continue;
            }
            var e = q.Pointer;
            FrameEvents.Add(e);
            pointerPosition = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (!_pointerHeld)
                    {
                        if (!pointerDown) pointerDownPosition = e.Position;
                        pointerDown = true;
                        pointerDownCount++;
                    }
                    _pointerHeld = true;
                    break;
                case PointerEventKind.Up:
                    if (_pointerHeld) { pointerUp = true; if (pointerDown) wentDownAndUp = true; }
                    _pointerHeld = false;
                    break;
            }
        }
        Queue.Clear();
        pointer = _pointerHeld || wentDownAndUp;
        mouseScrollDelta = _queuedScroll; _queuedScroll = Vector2.Zero;
    }

    public static bool GetKey(Key key) => Held.Contains(key) || Down.Contains(key);
    public static bool GetKeyDown(Key key) => Down.Contains(key);
    public static bool GetKeyUp(Key key) => Up.Contains(key);

    internal static void Reset()
    {
        Queue.Clear(); FrameEvents.Clear(); FrameSamples.Clear(); Held.Clear(); Down.Clear(); Up.Clear();
        _pointerHeld = false; pointerDown = pointer = pointerUp = false; pointerDownCount = 0; pointerPosition = default; pointerOverUI = false;
        _queuedScroll = default; mouseScrollDelta = default;
    }
}
