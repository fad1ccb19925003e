using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sprout.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world as a flat, unlit, blended quad in the object's XY plane facing -Z, sized by
/// <see cref="PixelsPerUnit"/> and placed by the sprite's pivot. It draws through a mesh renderer on the same object.
/// </summary>
public sealed class SpriteRenderer : Component, IColorTint
{
    private static readonly ConditionalWeakTable<Sprite, Dictionary<float, Mesh>> Meshes = new();

    private Sprite? _sprite;
    private Color _color = Color.White;
    private int _sortingOrder;
    [NotCopied] private Material? _material;
    [NotCopied] private MeshRenderer? _renderer;

    /// <summary>Counts every change of any sprite renderer (sprite, colour, order, enabling), so pictures can be cached.</summary>
    internal static long Changes;

    /// <summary>Sprite pixels per world unit.</summary>
    public float PixelsPerUnit = 100f;

    public Sprite? Sprite { get => _sprite; set { _sprite = value; Refresh(); } }
    public Color Color { get => _color; set { _color = value; Refresh(); } }
    public Color Tint { get => Color; set => Color = value; }
    public int SortingOrder { get => _sortingOrder; set { _sortingOrder = value; Refresh(); } }

    /// <summary>The renderer that draws the quad (created when the sprite renderer is first enabled).</summary>
    public MeshRenderer? MeshRenderer => _renderer;

    protected override void OnEnable()
    {
        if (GetComponent<MeshFilter>() == null) AddComponent<MeshFilter>();
        _renderer = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        _material = new Material("Sprite") { Shading = ShadingModel.Unlit, RenderQueue = 3000 };
        _renderer.Material = _material;
        _renderer.CastShadows = false;
        Refresh();
    }

    protected override void OnDisable() => Changes++;

    private void Refresh()
    {
        Changes++;
        if (_renderer == null || _material == null) return;
        var filter = GetComponent<MeshFilter>();
        if (filter != null) filter.SharedMesh = _sprite == null ? null : MeshFor(_sprite, PixelsPerUnit);
        _material.MainTexture = _sprite?.Texture;
        _material.Color = _color;
        _renderer.SortingOrder = _sortingOrder;
    }

    /// <summary>The rectangle the sprite covers in the object's XY plane.</summary>
    public static (Vector2 min, Vector2 max) LocalRect(Sprite sprite, float pixelsPerUnit)
    {
        var size = new Vector2(sprite.Rect.Width, sprite.Rect.Height) / pixelsPerUnit;
        var min = -sprite.Pivot * size;
        return (min, min + size);
    }

    private static Mesh MeshFor(Sprite sprite, float pixelsPerUnit)
    {
        var byScale = Meshes.GetOrCreateValue(sprite);
        if (byScale.TryGetValue(pixelsPerUnit, out var mesh)) return mesh;
        var (min, max) = LocalRect(sprite, pixelsPerUnit);
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var r = sprite.Rect;
        var n = -Vector3.UnitZ;
        mesh = new Mesh
        {
            Name = "Sprite " + sprite.Name,
            Vertices = [new(min.X, min.Y, 0), new(max.X, min.Y, 0), new(max.X, max.Y, 0), new(min.X, max.Y, 0)],
            Normals = [n, n, n, n],
            Uv = [new(r.X / tw, r.Y / th), new((r.X + r.Width) / tw, r.Y / th), new((r.X + r.Width) / tw, (r.Y + r.Height) / th), new(r.X / tw, (r.Y + r.Height) / th)],
            // Wound so the cross product of each triangle points along -Z, the side the quad shows.
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        mesh.MarkChanged();
        byScale[pixelsPerUnit] = mesh;
        return mesh;
    }
}
