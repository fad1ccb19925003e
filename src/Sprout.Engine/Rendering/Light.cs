namespace Sprout.Engine.Rendering;

public enum LightKind { Directional, Point }

/// <summary>A light: directional lights shine along the object's forward axis.</summary>
public sealed class Light : Component
{
    public LightKind kind = LightKind.Directional;
    public Color color = Color.White;
    public float intensity = 1f;
    public float range = 10f;
    /// <summary>Flat light added everywhere so shadowed sides are not black.</summary>
    public static Color ambient = new(0.45f, 0.45f, 0.5f);
}
