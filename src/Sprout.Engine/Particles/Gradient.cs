namespace Sprout.Engine.Particles;

/// <summary>Colours blended linearly between keys over 0..1; the end keys hold beyond the ends.</summary>
public sealed class Gradient
{
    private GradientKey[] _keys;

    public Gradient(params GradientKey[] keys)
    {
        _keys = Array.Empty<GradientKey>();
        SetKeys(keys);
    }

    /// <summary>From one colour to another.</summary>
    public Gradient(Color start, Color end) : this(new GradientKey(0f, start), new GradientKey(1f, end)) { }

    public GradientKey[] Keys => (GradientKey[])_keys.Clone();

    public void SetKeys(GradientKey[] keys)
    {
        _keys = (GradientKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The colour at <paramref name="t"/>; white when the gradient has no keys.</summary>
    public Color Evaluate(float t)
    {
        var k = _keys;
        if (k.Length == 0) return Color.White;
        if (t <= k[0].Time || float.IsNaN(t)) return k[0].Color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t <= k[i].Time)
            {
                float span = k[i].Time - k[i - 1].Time;
                return span <= 0f ? k[i].Color : Color.Lerp(k[i - 1].Color, k[i].Color, (t - k[i - 1].Time) / span);
            }
        }
        return k[^1].Color;
    }
}
