using Sprout.Engine;

namespace Sprout.Replay;

/// <summary>One input sample of a recorded frame: a pointer event in canvas units, or a key going down or up.</summary>
public readonly record struct RecordedSample(PointerEventKind Kind, double X, double Y, Key Key, bool KeyDown)
{
    public bool IsKey => Key != Key.None;

    public static RecordedSample Pointer(PointerEventKind kind, double x, double y) => new(kind, x, y, Key.None, false);

    public static RecordedSample OfKey(Key key, bool down) => new(default, 0, 0, key, down);

    /// <summary>An engine sample seen on a screen of the given size, in canvas units.</summary>
    public static RecordedSample From(InputSample sample, int screenWidth, int screenHeight)
    {
        if (sample.IsKey) return OfKey(sample.Key, sample.KeyDown);
        var (x, y) = CanvasUnits.FromScreen(sample.Pointer.Position, screenWidth, screenHeight);
        return Pointer(sample.Pointer.Kind, x, y);
    }

    /// <summary>The engine sample to feed on a screen of the given size.</summary>
    public InputSample ToInput(int screenWidth, int screenHeight) =>
        IsKey ? InputSample.OfKey(Key, KeyDown) : InputSample.OfPointer(Kind, CanvasUnits.ToScreen(X, Y, screenWidth, screenHeight));
}
