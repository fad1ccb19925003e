namespace Sprout.Engine.Audio;

/// <summary>A rendered sound: mono samples in -1..1 at <see cref="AudioFormat.SampleRate"/>, made once and played many times.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public float Seconds => Samples.Length / (float)AudioFormat.SampleRate;

    public override string ToString() => $"{Name} ({Seconds:F3} s)";
}
