namespace Sprout.Engine.Rendering;

public enum LightKind { Directional, Point }

/// <summary>A light: directional lights shine along the object's forward axis.</summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Range = 10f;
    /// <summary>Flat light added everywhere so shadowed sides are not black.</summary>
    public static Color Ambient = new(0.45f, 0.45f, 0.5f);
}
