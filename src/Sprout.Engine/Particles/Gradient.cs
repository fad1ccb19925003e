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

    public GradientKey[] keys => (GradientKey[])_keys.Clone();

    public void SetKeys(GradientKey[] keys)
    {
        _keys = (GradientKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>The colour at <paramref name="t"/>; white when the gradient has no keys.</summary>
    public Color Evaluate(float t)
    {
        var k = _keys;
        if (k.Length == 0) return Color.White;
        if (t <= k[0].time || float.IsNaN(t)) return k[0].color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                float span = k[i].time - k[i - 1].time;
                return span <= 0f ? k[i].color : Color.Lerp(k[i - 1].color, k[i].color, (t - k[i - 1].time) / span);
            }
        }
        return k[^1].color;
    }
}
