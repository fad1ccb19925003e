using System.Numerics;

namespace Sprout.Engine;

/// <summary>
/// Pointer and key state for the current frame. Hosts queue samples at any time, pointer and keys in one queue in the
/// order they happened; the frame loop folds them in once per frame, so a press and release between two frames still
/// counts as a press and a release, and several taps between two frames count as several taps.
/// This is the frame as a whole: code that must know whether a press went to a widget or to the world, and where
/// each press was, listens to a <see cref="UI.WorldPointer"/>.
/// </summary>
public static class Input
{
    private static readonly List<InputSample> Queue = new();
    private static readonly List<InputSample> FrameSampleList = new();
    private static readonly List<PointerEvent> FrameEventList = new();
    private static readonly HashSet<Key> Held = new(), Down = new(), Up = new();
    private static bool _pointerHeld;

    /// <summary>True in the frame the primary pointer went down.</summary>
    public static bool PointerDown { get; private set; }
    /// <summary>How many times the pointer went down in this frame (quick taps between two frames each count).</summary>
    public static int PointerDownCount { get; private set; }
    /// <summary>True while the pointer is held, including a frame in which it went down and up again.</summary>
    public static bool Pointer { get; private set; }
    /// <summary>True in the frame the pointer went up.</summary>
    public static bool PointerUp { get; private set; }
    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }
    /// <summary>Where the pointer went down in this frame (valid when <see cref="PointerDown"/>).</summary>
    public static Vector2 PointerDownPosition { get; private set; }
    /// <summary>The pointer samples of this frame in order.</summary>
    public static IReadOnlyList<PointerEvent> FrameEvents => FrameEventList;
    /// <summary>Everything folded into this frame, pointer and keys, in the order it was queued.</summary>
    public static IReadOnlyList<InputSample> FrameSamples => FrameSampleList;
    public static Vector2 MouseScrollDelta { get; private set; }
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
        PointerDown = false; PointerUp = false;
        PointerDownCount = 0;
        bool wentDownAndUp = false;
        FrameEventList.Clear();
        FrameSampleList.Clear();
        FrameSampleList.AddRange(Queue);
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
            FrameEventList.Add(e);
            PointerPosition = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (!_pointerHeld)
                    {
                        if (!PointerDown) PointerDownPosition = e.Position;
                        PointerDown = true;
                        PointerDownCount++;
                    }
                    _pointerHeld = true;
                    break;
                case PointerEventKind.Up:
                    if (_pointerHeld) { PointerUp = true; if (PointerDown) wentDownAndUp = true; }
                    _pointerHeld = false;
                    break;
            }
        }
        Queue.Clear();
        Pointer = _pointerHeld || wentDownAndUp;
        MouseScrollDelta = _queuedScroll; _queuedScroll = Vector2.Zero;
    }

    public static bool GetKey(Key key) => Held.Contains(key) || Down.Contains(key);
    public static bool GetKeyDown(Key key) => Down.Contains(key);
    public static bool GetKeyUp(Key key) => Up.Contains(key);

    internal static void Reset()
    {
        Queue.Clear(); FrameEventList.Clear(); FrameSampleList.Clear(); Held.Clear(); Down.Clear(); Up.Clear();
        _pointerHeld = false; PointerDown = Pointer = PointerUp = false; PointerDownCount = 0; PointerPosition = default;
        _queuedScroll = default; MouseScrollDelta = default;
    }
}
