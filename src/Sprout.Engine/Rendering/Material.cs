namespace Sprout.Engine.Rendering;

/// <summary>How a surface looks: colour, main texture, a shading model and named float and colour properties.</summary>
public sealed class Material : IAsset
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "Material") { this.name = name; }

    public Material(Material source)
    {
        name = source.name;
        color = source.color; mainTexture = source.mainTexture; mainRenderTexture = source.mainRenderTexture; shading = source.shading;
        emission = source.emission; renderQueue = source.renderQueue;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
    }

    public string name { get; set; }
    public Color color { get; set; } = Color.White;
    public Texture2D? mainTexture { get; set; }
    /// <summary>A camera target shown instead of <see cref="mainTexture"/> when set (what a camera drew into it last).</summary>
    public RenderTexture? mainRenderTexture { get; set; }
    public ShadingModel shading { get; set; } = ShadingModel.Lit;
    /// <summary>Light the surface gives off by itself (added after lighting).</summary>
    public Color emission { get; set; } = Color.Black;
    /// <summary>Draw order hint: above 2500 is drawn after opaque geometry, blended.</summary>
    public int renderQueue { get; set; } = 2000;
    /// <summary>Changes whenever a property changes (renderers cache by it).</summary>
    public int version { get; private set; }

    public bool HasProperty(string property) => _floats.ContainsKey(property) || _colors.ContainsKey(property);
    public void SetFloat(string property, float value) { _floats[property] = value; version++; }
    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetColor(string property, Color value)
    {
        if (property == "_Color") color = value;
        _colors[property] = value;
        version++;
    }
    public Color GetColor(string property) => property == "_Color" ? color : _colors.TryGetValue(property, out var v) ? v : Color.Black;
    public IReadOnlyDictionary<string, float> floats => _floats;
    public IReadOnlyDictionary<string, Color> colors => _colors;
}
