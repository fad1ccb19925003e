using System.Numerics;
using Sprout.Engine;

namespace Sprout.Desktop.Input;

/// <summary>
/// Turns device state into engine input events. It keeps the previous held state itself and also takes the
/// device's press/release hints, so a click that starts and ends between two samples still arrives as down and up.
/// With a listening <see cref="IButtonEdgeSource"/> the button edges come from it, in order, and the polled button
/// state is not used; presses only count while the pointer is over the window.
/// The pointer moving over the window without a press arrives as moves too, so hover, enter and exit follow it.
/// Call <see cref="Sample"/> as often as convenient (the host does it before the frame and after rendering).
/// </summary>
public sealed class InputSampler
{
    private static readonly Key[] AllKeys = (Key[])Enum.GetValues(typeof(Key));
    private readonly IPointerSource _pointer;
    private readonly IKeySource? _keys;
    private readonly IButtonEdgeSource? _edges;
    private readonly bool[] _keyHeld = new bool[AllKeys.Length];
    private readonly bool[] _edgeBuffer = new bool[16];
    private readonly Key[] _pressBuffer = new Key[16];
    private readonly bool[] _pressedNow = new bool[AllKeys.Length];
    private bool _pointerHeld;
    private Vector2 _lastPosition = new(float.NaN);

    public InputSampler(IPointerSource pointer, IKeySource? keys = null, IButtonEdgeSource? edges = null)
    {
        _pointer = pointer;
        _keys = keys;
        _edges = edges;
    }

    /// <summary>Esc went down during the last <see cref="Sample"/>: the host's quit key, however short the press.</summary>
    public bool QuitKeyPressed { get; private set; }

    public void Sample()
    {
        var raw = _pointer.Position;
        var pos = new Vector2(raw.X, _pointer.ScreenHeight - raw.Y);
        bool edgesMoved = _edges is { IsListening: true } ? SampleEdges(_edges, pos) : SamplePolled(pos);
        bool known = !float.IsNaN(_lastPosition.X);
        if (!edgesMoved && known && pos != _lastPosition && (_pointerHeld || _pointer.IsOverWindow))
            Engine.Input.QueuePointer(PointerEventKind.Move, pos);
        _lastPosition = pos;
        if (_keys != null) SampleKeys(_keys);
    }

    /// <summary>Replays the edges in order; true when the pointer went down or up.</summary>
    private bool SampleEdges(IButtonEdgeSource edges, Vector2 pos)
    {
        bool over = _pointer.IsOverWindow, any = false;
        int n;
        while ((n = edges.Drain(_edgeBuffer)) > 0)
        {
            for (int i = 0; i < n; i++)
            {
                bool press = _edgeBuffer[i];
                // A second press while held (another pointer device) or a release we never saw go down is ignored;
                // a release always counts once held, so letting go outside the window still ends the press.
                if (press == _pointerHeld || (press && !over)) continue;
                Engine.Input.QueuePointer(press ? PointerEventKind.Down : PointerEventKind.Up, pos);
                _pointerHeld = press;
                any = true;
            }
        }
        return any;
    }

    /// <summary>Works from held state and the device's hints; true when the pointer went down or up.</summary>
    private bool SamplePolled(Vector2 pos)
    {
        bool down = _pointer.IsDown, pressed = _pointer.PressedSinceLastPoll, released = _pointer.ReleasedSinceLastPoll;
        bool wasHeld = _pointerHeld;
        _pointerHeld = down;
        if (!wasHeld)
        {
            if (down || pressed) Engine.Input.QueuePointer(PointerEventKind.Down, pos);
            if (!down && pressed) Engine.Input.QueuePointer(PointerEventKind.Up, pos);
            return down || pressed;
        }
        if (!down)
        {
            Engine.Input.QueuePointer(PointerEventKind.Up, pos);
            return true;
        }
        if (released && pressed)
        {
            // Let go and pressed again between two samples.
            Engine.Input.QueuePointer(PointerEventKind.Up, pos);
            Engine.Input.QueuePointer(PointerEventKind.Down, pos);
            return true;
        }
        return false;
    }

    private void SampleKeys(IKeySource keys)
    {
        Array.Clear(_pressedNow);
        int n;
        while ((n = keys.DrainPresses(_pressBuffer)) > 0)
        {
            for (int i = 0; i < n; i++) _pressedNow[(int)_pressBuffer[i]] = true;
        }
        QuitKeyPressed = false;
        for (int i = 1; i < AllKeys.Length; i++)
        {
            var key = AllKeys[i];
            bool down = keys.IsDown(key), released = keys.ReleasedSinceLastPoll(key);
            bool pressed = _pressedNow[i] || keys.PressedSinceLastPoll(key);
            if (pressed && key == Key.Escape) QuitKeyPressed = true;
            if (!_keyHeld[i])
            {
                if (down || pressed) Engine.Input.QueueKeyDown(key);
                if (!down && pressed) Engine.Input.QueueKeyUp(key);
            }
            else if (!down || released)
            {
                Engine.Input.QueueKeyUp(key);
                if (down) Engine.Input.QueueKeyDown(key);
            }
            _keyHeld[i] = down;
        }
    }
}
