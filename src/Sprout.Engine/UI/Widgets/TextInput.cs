namespace Sprout.Engine.UI;

/// <summary>
/// Typed characters, fed by the host at any time and handed to the focused input field once per frame.
/// Besides printable characters the host queues '\b' for backspace and '\n' for enter.
/// </summary>
public static class TextInput
{
    static TextInput() => World.Resetting += Clear;

    private static readonly List<char> Queued = new();
    private static readonly List<char> Frame = new();

    public static void Queue(char c) => Queued.Add(c);

    public static void Queue(string text) { foreach (var c in text) Queued.Add(c); }

    /// <summary>The characters typed before this frame, in order.</summary>
    public static IReadOnlyList<char> FrameCharacters => Frame;

    internal static void BeginFrame()
    {
        Frame.Clear();
        Frame.AddRange(Queued);
        Queued.Clear();
    }

    public static void Clear() { Queued.Clear(); Frame.Clear(); }
}
