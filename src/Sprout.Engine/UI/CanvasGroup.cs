namespace Sprout.Engine.UI;

/// <summary>Fades, disables or makes pointer-transparent a whole branch of widgets.</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every widget below (nested groups multiply too).</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>When false, selectables below ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, the pointer passes through every widget below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True when this group's object is active and the group takes part.</summary>
    internal bool Applies => Enabled && !IsDestroyed;

    /// <summary>Product of the alpha of the groups on this object and its parents.</summary>
    public static float AlphaAt(Transform t)
    {
        float a = 1f;
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.SceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.Applies) a *= g._alpha;
        }
        return a;
    }

    /// <summary>False when a group on this object or above switches interaction off.</summary>
    public static bool InteractableAt(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.SceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.Applies && !g.Interactable) return false;
        }
        return true;
    }
}
