using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// One laid-out piece of a label: text in one colour on one line, with its top-left corner relative to the top-left
/// of the label's rectangle (x right, y down, canvas units). <see cref="Utf8"/> is the zero-terminated encoding,
/// made once per layout so drawing does not encode every frame.
/// </summary>
public sealed class TextSpan
{
    public TextSpan(string text, Color? color, bool bold, Vector2 position, float width)
    {
        this.Text = text; this.Color = color; this.Bold = bold; this.Position = position; this.Width = width;
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        Utf8 = new byte[bytes.Length + 1];
        bytes.CopyTo(Utf8, 0);
    }

    public string Text { get; }
    /// <summary>Tag colour, or null for the label's colour.</summary>
    public Color? Color { get; }
    public bool Bold { get; }
    public Vector2 Position { get; }
    public float Width { get; }
    public byte[] Utf8 { get; }
}
