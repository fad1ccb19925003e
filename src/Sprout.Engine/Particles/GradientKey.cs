namespace Sprout.Engine.Particles;

/// <summary>A colour (with alpha) at a point 0..1 of a gradient.</summary>
public struct GradientKey
{
    public float Time;
    public Color Color;

    public GradientKey(float time, Color color)
    {
        this.Time = time;
        this.Color = color;
    }
}
