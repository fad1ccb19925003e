using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// The world's place at the bottom of the pointer's hit list: keeps the enabled <see cref="WorldPointer"/>s and the
/// press that went to the world, and hands each sample routed here to them. The event system routes the samples of
/// a frame (widget or world, sample by sample); in a frame that no event system routed, the frame loop sends every
/// sample here.
/// </summary>
internal static class WorldPointerRouter
{
    private static readonly List<WorldPointer> Receivers = new();
    private static readonly List<WorldPointer> Sending = new();
    private static bool _pressed, _sending;
    private static Vector2 _pressPosition, _lastPosition;
    private static int _routedFrame = -1;

    static WorldPointerRouter() => World.Resetting += Forget;

    /// <summary>Whether a press that went to the world is held.</summary>
    public static bool IsPressed => _pressed;

    public static void Add(WorldPointer receiver)
    {
        if (!Receivers.Contains(receiver)) Receivers.Add(receiver);
    }

    public static void Remove(WorldPointer receiver) => Receivers.Remove(receiver);

    /// <summary>
    /// Takes the routing of this frame's samples to the world: true for the first caller of the frame, so a second
    /// event system, or the frame loop after one, leaves the world alone.
    /// </summary>
    public static bool ClaimFrame()
    {
        if (_routedFrame == GameTime.FrameCount) return false;
        _routedFrame = GameTime.FrameCount;
        return true;
    }

    /// <summary>Sends every sample of the frame to the world when no event system routed them (the frame loop calls it).</summary>
    public static void RouteUnclaimedFrame()
    {
        if (!ClaimFrame()) return;
        var events = Input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down: Press(e.Position); break;
                case PointerEventKind.Move: Drag(e.Position); break;
                case PointerEventKind.Up: Release(e.Position); break;
            }
        }
    }

    /// <summary>A press on the world begins (ignored while one is held).</summary>
    public static void Press(Vector2 position)
    {
        if (_pressed) return;
        _pressed = true;
        _pressPosition = _lastPosition = position;
        Send(PointerEventKind.Down, new WorldPointerEvent(position, position, Vector2.Zero));
    }

    /// <summary>The pointer moved: a drag of the press on the world, if one is held.</summary>
    public static void Drag(Vector2 position)
    {
        if (!_pressed) return;
        var e = new WorldPointerEvent(position, _pressPosition, position - _lastPosition);
        _lastPosition = position;
        Send(PointerEventKind.Move, e);
    }

    /// <summary>The pointer went up: the end of the press on the world, if one is held.</summary>
    public static void Release(Vector2 position)
    {
        if (!_pressed) return;
        _pressed = false;
        var e = new WorldPointerEvent(position, _pressPosition, position - _lastPosition);
        _lastPosition = position;
        Send(PointerEventKind.Up, e);
    }

    // A receiver that a handler enables hears the next sample on; one that a handler disables hears nothing more.
    private static void Send(PointerEventKind kind, WorldPointerEvent e)
    {
        bool nested = _sending; // a handler that runs a frame of its own (a test) must not reuse the outer list
        var list = nested ? new List<WorldPointer>(Receivers) : Sending;
        if (!nested) { list.Clear(); list.AddRange(Receivers); }
        _sending = true;
        try
        {
            for (int i = 0; i < list.Count; i++)
                if (list[i].IsActiveAndEnabled) list[i].Deliver(kind, e);
        }
        finally
        {
            _sending = nested;
            if (!nested) list.Clear();
        }
    }

    private static void Forget()
    {
        Receivers.Clear();
        Sending.Clear();
        _pressed = _sending = false;
        _routedFrame = -1;
    }
}
