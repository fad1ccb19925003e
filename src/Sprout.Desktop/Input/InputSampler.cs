using System.Numerics;
using Sprout.Engine;

namespace Sprout.Desktop.Input;

/// <summary>
/// Turns polled device state into engine input events. It keeps the previous held state itself and also takes the
/// device's press/release hints, so a click that starts and ends between two samples still arrives as down and up.
/// Call <see cref="Sample"/> as often as convenient (the host does it before the frame and after rendering).
/// </summary>
public sealed class InputSampler
{
    private static readonly Key[] AllKeys = (Key[])Enum.GetValues(typeof(Key));
    private readonly IPointerSource _pointer;
    private readonly IKeySource? _keys;
    private readonly bool[] _keyHeld = new bool[AllKeys.Length];
    private bool _pointerHeld;
    private Vector2 _lastPosition = new(float.NaN);

    public InputSampler(IPointerSource pointer, IKeySource? keys = null)
    {
        _pointer = pointer;
        _keys = keys;
    }

    public void Sample()
    {
        SamplePointer();
        if (_keys != null) SampleKeys(_keys);
    }

    private void SamplePointer()
    {
        var raw = _pointer.Position;
        var pos = new Vector2(raw.X, _pointer.ScreenHeight - raw.Y);
        bool down = _pointer.IsDown, pressed = _pointer.PressedSinceLastPoll, released = _pointer.ReleasedSinceLastPoll;

        if (!_pointerHeld)
        {
            if (down || pressed) Engine.Input.QueuePointer(PointerEventKind.Down, pos);
            if (!down && pressed) Engine.Input.QueuePointer(PointerEventKind.Up, pos);
        }
        else if (!down)
        {
            Engine.Input.QueuePointer(PointerEventKind.Up, pos);
        }
        else if (released && pressed)
        {
            // Let go and pressed again between two samples.
            Engine.Input.QueuePointer(PointerEventKind.Up, pos);
            Engine.Input.QueuePointer(PointerEventKind.Down, pos);
        }
        else if (pos != _lastPosition)
        {
            Engine.Input.QueuePointer(PointerEventKind.Move, pos);
        }
        _pointerHeld = down;
        _lastPosition = pos;
    }

    private void SampleKeys(IKeySource keys)
    {
        for (int i = 1; i < AllKeys.Length; i++)
        {
            var key = AllKeys[i];
            bool down = keys.IsDown(key), pressed = keys.PressedSinceLastPoll(key), released = keys.ReleasedSinceLastPoll(key);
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
