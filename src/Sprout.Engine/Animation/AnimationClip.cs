namespace Sprout.Engine.Animation;

/// <summary>
/// Keyframed animation of an object tree: tracks address objects by their path below the animated root. Shared by
/// reference between template copies.
/// </summary>
public sealed class AnimationClip : IAsset
{
    private readonly List<AnimationTrack> _tracks = new();
    private float _length;
    private bool _lengthSet;

    public AnimationClip(string name = "Clip") { this.Name = name; }

    public string Name { get; set; }

    /// <summary>Seconds; unless set, the time of the latest key of any track.</summary>
    public float Length
    {
        get
        {
            if (_lengthSet) return _length;
            float max = 0f;
            foreach (var t in _tracks)
                if (t.Curve.Length > 0) max = MathF.Max(max, t.Curve[t.Curve.Length - 1].Time);
            return max;
        }
        set { _length = MathF.Max(0f, value); _lengthSet = true; }
    }

    public WrapMode WrapMode { get; set; } = WrapMode.Once;
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    public AnimationTrack AddTrack(string path, AnimatedProperty property, AnimationCurve curve)
    {
        var track = new AnimationTrack(path, property, curve);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Adds the x, y and z scale tracks with the same uniform-scale curve.</summary>
    public void AddUniformScale(string path, AnimationCurve curve)
    {
        AddTrack(path, AnimatedProperty.ScaleX, curve);
        AddTrack(path, AnimatedProperty.ScaleY, curve);
        AddTrack(path, AnimatedProperty.ScaleZ, curve);
    }

    /// <summary>Puts the tree under <paramref name="root"/> in the pose at <paramref name="time"/> seconds (wrapped by the clip's mode).</summary>
    public void Sample(SceneObject root, float time) => SampleWeighted(root, WrapTime(time, WrapMode), 1f);

    /// <summary>Time inside the clip for a running time under a wrap mode.</summary>
    public float WrapTime(float time, WrapMode mode)
    {
        float len = Length;
        if (len <= 0f) return 0f;
        return mode switch
        {
            WrapMode.Loop => MathX.Repeat(time, len),
            WrapMode.PingPong => MathX.PingPong(time, len),
            _ => Math.Clamp(time, 0f, len),
        };
    }

    /// <summary>
    /// Writes the pose at <paramref name="clipTime"/> blended over what the objects hold now by <paramref name="weight"/>
    /// (1 writes it outright). Active flags switch once the weight reaches one half.
    /// </summary>
    internal void SampleWeighted(SceneObject root, float clipTime, float weight)
    {
        if (weight <= 0f) return;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var track = _tracks[i];
            var target = TrackWriter.Resolve(root, track.Path);
            if (target == null) continue;
            float value = track.Curve.Evaluate(clipTime);
            if (weight < 1f)
            {
                if (track.Property == AnimatedProperty.Active)
                {
                    if (weight < 0.5f) continue;
                }
                else if (TrackWriter.TryRead(target, track.Property, out var current))
                {
                    // Angles read back as 0..360: blend them the short way, or a leg at -28 degrees fading to 0
                    // would swing round through 180 and the Euler read-back would flip the other two axes.
                    value = IsEuler(track.Property)
                        ? current + MathX.DeltaAngle(current, value) * weight
                        : current + (value - current) * weight;
                }
            }
            TrackWriter.Write(target, track.Property, value);
        }
    }

    private static bool IsEuler(AnimatedProperty p) =>
        p is AnimatedProperty.EulerX or AnimatedProperty.EulerY or AnimatedProperty.EulerZ;

    public override string ToString() => Name;
}
