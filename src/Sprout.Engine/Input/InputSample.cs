using System.Numerics;

namespace Sprout.Engine;

/// <summary>One queued input sample: a pointer event, or a key going down or up.</summary>
public readonly record struct InputSample(PointerEvent Pointer, Key Key, bool KeyDown)
{
    public bool IsKey => Key != Key.None;

    public static InputSample OfPointer(PointerEventKind kind, Vector2 screenPosition) => new(new PointerEvent(kind, screenPosition), Key.None, false);

    public static InputSample OfKey(Key key, bool down) => new(default, key, down);
}
