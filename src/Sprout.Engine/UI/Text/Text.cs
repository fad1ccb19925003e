using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// A text label. Markup is parsed and the lines laid out only when the text, the rectangle or a text setting
/// changes; <see cref="GetSpans"/> hands the cached pieces to the renderer.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private int _fontSize = 40;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _bold, _richText = true, _wrap = true, _bestFit;
    private int _minSize = 10, _maxSize = 40;
    private float _lineSpacing = 1f;
    private int _settingsVersion = 1, _laidOutVersion, _laidOutMetrics = -1;
    private Vector2 _laidOutArea;
    private readonly List<TextRun> _runs = new();
    private readonly List<TextSpan> _spans = new();

    public Text() { RaycastTarget = false; }

    public string Content { get => _text; set { value ??= ""; if (value == _text) return; _text = value; Changed(); } }
    public int FontSize { get => _fontSize; set { value = Math.Max(1, value); if (value == _fontSize) return; _fontSize = value; Changed(); } }
    public TextAnchor Alignment { get => _alignment; set { if (value == _alignment) return; _alignment = value; Changed(); } }
    public bool Bold { get => _bold; set { if (value == _bold) return; _bold = value; Changed(); } }
    /// <summary>Whether colour and bold tags are read (otherwise shown as typed).</summary>
    public bool RichText { get => _richText; set { if (value == _richText) return; _richText = value; Changed(); } }
    /// <summary>Breaks lines at spaces to fit the width.</summary>
    public bool Wrap { get => _wrap; set { if (value == _wrap) return; _wrap = value; Changed(); } }
    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits the rectangle.</summary>
    public bool BestFit { get => _bestFit; set { if (value == _bestFit) return; _bestFit = value; Changed(); } }
    public int MinSize { get => _minSize; set { _minSize = Math.Max(1, value); Changed(); } }
    public int MaxSize { get => _maxSize; set { _maxSize = Math.Max(1, value); Changed(); } }
    public float LineSpacing { get => _lineSpacing; set { if (value == _lineSpacing) return; _lineSpacing = value; Changed(); } }

    /// <summary>The font size of the last layout (differs from <see cref="FontSize"/> with best fit).</summary>
    public float ResolvedFontSize { get; private set; }
    /// <summary>Size of the laid-out block of the last layout, in canvas units.</summary>
    public Vector2 TextSize { get; private set; }
    /// <summary>The parsed runs of the current text.</summary>
    public IReadOnlyList<TextRun> Runs { get { Refresh(); return _runs; } }

    /// <summary>The laid-out pieces, positioned from the top-left of the rectangle (y down); cached between calls.</summary>
    public IReadOnlyList<TextSpan> GetSpans()
    {
        Refresh();
        return _spans;
    }

    private void Changed() => _settingsVersion++;

    private void Refresh()
    {
        var area = RectTransform?.Rect.Size ?? new Vector2(float.MaxValue, float.MaxValue);
        if (_laidOutVersion == _settingsVersion && _laidOutMetrics == TextMetrics.Version && _laidOutArea == area) return;
        bool reparse = _laidOutVersion != _settingsVersion;
        _laidOutVersion = _settingsVersion; _laidOutMetrics = TextMetrics.Version; _laidOutArea = area;
        if (reparse)
        {
            if (_richText) RichTextParser.Parse(_text, _bold, _runs);
            else { _runs.Clear(); if (_text.Length > 0) _runs.Add(new TextRun(_text, null, _bold)); }
        }

        if (!_bestFit)
        {
            ResolvedFontSize = _fontSize;
            TextSize = TextLayout.Layout(_runs, area, _fontSize, _wrap, _alignment, _lineSpacing, _spans);
            return;
        }
        int lo = Math.Min(_minSize, _maxSize), hi = Math.Max(_minSize, _maxSize);
        for (int size = hi; size >= lo; size--)
        {
            TextSize = TextLayout.Layout(_runs, area, size, _wrap, _alignment, _lineSpacing, _spans);
            ResolvedFontSize = size;
            if (TextSize.X <= area.X + 0.5f && TextSize.Y <= area.Y + 0.5f) return;
        }
    }
}
