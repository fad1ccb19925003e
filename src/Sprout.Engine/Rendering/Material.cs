namespace Sprout.Engine.Rendering;

/// <summary>How a surface looks: colour, main texture, a shading model and named float and colour properties.</summary>
public sealed class Material : IAsset
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "Material") { this.Name = name; }

    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color; MainTexture = source.MainTexture; MainRenderTexture = source.MainRenderTexture; Shading = source.Shading;
        Emission = source.Emission; RenderQueue = source.RenderQueue;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
    }

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture2D? MainTexture { get; set; }
    /// <summary>A camera target shown instead of <see cref="MainTexture"/> when set (what a camera drew into it last).</summary>
    public RenderTexture? MainRenderTexture { get; set; }
    public ShadingModel Shading { get; set; } = ShadingModel.Lit;
    /// <summary>Light the surface gives off by itself (added after lighting).</summary>
    public Color Emission { get; set; } = Color.Black;
    /// <summary>Draw order hint: above 2500 is drawn after opaque geometry, blended.</summary>
    public int RenderQueue { get; set; } = 2000;
    /// <summary>Changes whenever a property changes (renderers cache by it).</summary>
    public int Version { get; private set; }

    public bool HasProperty(string property) => _floats.ContainsKey(property) || _colors.ContainsKey(property);
    public void SetFloat(string property, float value) { _floats[property] = value; Version++; }
    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetColor(string property, Color value)
    {
        if (property == "_Color") Color = value;
        _colors[property] = value;
        Version++;
    }
    public Color GetColor(string property) => property == "_Color" ? Color : _colors.TryGetValue(property, out var v) ? v : Color.Black;
    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
}
