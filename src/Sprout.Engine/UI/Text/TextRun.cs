namespace Sprout.Engine.UI;

/// <summary>A stretch of label text in one weight, with its tag colour (null: the label's own colour).</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold);
