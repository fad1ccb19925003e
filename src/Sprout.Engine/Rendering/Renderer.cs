namespace Sprout.Engine.Rendering;

/// <summary>Base of everything drawn in the world. <see cref="material"/> gives this renderer its own copy on first use.</summary>
public abstract class Renderer : Component, IColorTint
{
    private Material? _sharedMaterial;
    private Material? _ownMaterial;

    public Material? sharedMaterial { get => _sharedMaterial; set { _sharedMaterial = value; _ownMaterial = null; } }

    /// <summary>This renderer's own material (copied from the shared one on first access), so changes stay local.</summary>
    public Material material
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

    public bool castShadows = true;
    /// <summary>Drawn later when higher (within the same queue).</summary>
    public int sortingOrder;

    /// <summary>The colour of this renderer's material (animation and effects drive it).</summary>
    public Color tint { get => _sharedMaterial?.color ?? Color.White; set => material.color = value; }

    /// <summary>Same as <see cref="tint"/>.</summary>
    public Color color { get => tint; set => tint = value; }
}
