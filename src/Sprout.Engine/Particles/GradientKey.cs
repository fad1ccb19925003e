namespace Sprout.Engine.Particles;

/// <summary>A colour (with alpha) at a point 0..1 of a gradient.</summary>
public struct GradientKey
{
    public float time;
    public Color color;

    public GradientKey(float time, Color color)
    {
        this.time = time;
        this.color = color;
    }
}
