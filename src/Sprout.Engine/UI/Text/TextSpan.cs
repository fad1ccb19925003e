using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// One laid-out piece of a label: text in one colour on one line, with its top-left corner relative to the top-left
/// of the label's rectangle (x right, y down, canvas units). <see cref="utf8"/> is the zero-terminated encoding,
/// made once per layout so drawing does not encode every frame.
/// </summary>
public sealed class TextSpan
{
    public TextSpan(string text, Color? color, bool bold, Vector2 position, float width)
    {
        this.text = text; this.color = color; this.bold = bold; this.position = position; this.width = width;
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        utf8 = new byte[bytes.Length + 1];
        bytes.CopyTo(utf8, 0);
    }

    public string text { get; }
    /// <summary>Tag colour, or null for the label's colour.</summary>
    public Color? color { get; }
    public bool bold { get; }
    public Vector2 position { get; }
    public float width { get; }
    public byte[] utf8 { get; }
}
