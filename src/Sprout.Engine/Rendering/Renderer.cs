namespace Sprout.Engine.Rendering;

/// <summary>Base of everything drawn in the world. <see cref="Material"/> gives this renderer its own copy on first use.</summary>
public abstract class Renderer : Component, IColorTint
{
    private Material? _sharedMaterial;
    private Material? _ownMaterial;

    public Material? SharedMaterial { get => _sharedMaterial; set { _sharedMaterial = value; _ownMaterial = null; } }

    /// <summary>This renderer's own material (copied from the shared one on first access), so changes stay local.</summary>
    public Material Material
    {
        get
        {
            if (_ownMaterial == null)
            {
                _ownMaterial = _sharedMaterial == null ? new Material() : new Material(_sharedMaterial);
                _sharedMaterial = _ownMaterial;
            }
            return _ownMaterial;
        }
        set { _sharedMaterial = value; _ownMaterial = value; }
    }

    /// <summary>Place in the list of enabled renderers of its kind.</summary>
    [NotCopied] internal int ActiveSlot = -1;

    public bool CastShadows = true;
    /// <summary>Drawn later when higher (within the same queue).</summary>
    public int SortingOrder;

    /// <summary>The colour of this renderer's material (animation and effects drive it).</summary>
    public Color Tint { get => _sharedMaterial?.Color ?? Color.White; set => Material.Color = value; }

    /// <summary>Same as <see cref="Tint"/>.</summary>
    public Color Color { get => Tint; set => Tint = value; }
}
