/*
 * Maps pointer event kinds to the words of a recording and back; an unknown word gives null, which
 * RecordingReader turns into an error.
 */
using Sprout.Engine;

namespace Sprout.Replay;

/// <summary>The words a recording uses for pointer events.</summary>
internal static class RecordingNames
{
    public static string Of(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => "down",
        PointerEventKind.Up => "up",
        _ => "move",
    };

    public static PointerEventKind? Pointer(string? word) => word switch
    {
        "down" => PointerEventKind.Down,
        "up" => PointerEventKind.Up,
        "move" => PointerEventKind.Move,
        _ => null,
    };
}
