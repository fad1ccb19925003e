using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Framework;

/// <summary>
/// A path run again and again: the object crosses the whole path in <see cref="Duration"/> seconds, rests at its end
/// until the cycle of <see cref="RolledRepeat"/> seconds is over, then jumps back to the first point. Two tweens of the
/// system drive a cycle: the crossing, eased, then the rest.
/// </summary>
public sealed class RepeatingMoveData : ITweenDriven
{
    public Transform Target = null!;
    /// <summary>Shortest and longest cycle in seconds; each cycle draws its length between them.</summary>
    public Vector2 RandomTimeRepeat;
    public float Duration;
    /// <summary>Seconds into the current cycle, summed in double so a whole number of frames adds up to the cycle.</summary>
    public double Elapsed;
    public float RolledRepeat;
    public float RotationSpeed;
    public bool IsSmooth;
    public bool IsAlsoRotate;
    public float FullPathLength;
    public List<Vector3> Path = new();
    public Action? ActionOnEnd;

    // Segment lengths of the path as last measured, so a frame's step needs no square roots.
    private readonly List<float> _segments = new();

    /// <summary>The crossing of the current cycle, and the rest queued behind it (which outlives the crossing).</summary>
    internal Tween _tween;
    internal Tween _restTween;
    /// <summary>The cycle is over: the system jumps back and starts the next one when it next walks its list.</summary>
    internal bool _cycleOver;
    /// <summary>Its object was found destroyed by one of its tweens; the run leaves its list silently.</summary>
    internal bool _lost;
    internal bool _listed;
    internal RequestEnds? _ends;
    internal readonly Action EndCycle;
    /// <summary>Drives the rest: it only keeps <see cref="Elapsed"/> running.</summary>
    internal readonly ITweenDriven RestClock;

    public RepeatingMoveData()
    {
        EndCycle = () => MarkEnded(ref _cycleOver);
        RestClock = new Rest(this);
    }

    void ITweenDriven.Apply(float way, double seconds)
    {
        Elapsed += seconds;
        var previous = Target.Position;
        var next = GetPosition(way * FullPathLength);
        Target.Position = next;
        var step = next - previous;
        if (IsAlsoRotate && step != Vector3.Zero) IndependentMoveSystem.Turn(Target, step, RotationSpeed * (float)seconds);
    }

    void ITweenDriven.TargetLost() => MarkEnded(ref _lost);

    /// <summary>Raises <paramref name="flag"/> and tells the kind's tally.</summary>
    private void MarkEnded(ref bool flag)
    {
        flag = true;
        if (_ends != null) _ends.Count++;
    }

    private sealed class Rest(RepeatingMoveData owner) : ITweenDriven
    {
        public void Apply(float way, double seconds) => owner.Elapsed += seconds;
        public void TargetLost() => owner.MarkEnded(ref owner._lost);
    }

    /// <summary>The summed length of the path's segments.</summary>
    public void CalcFullPath()
    {
        _segments.Clear();
        float sum = 0f;
        for (int i = 1; i < Path.Count; i++)
        {
            float length = Vector3.Distance(Path[i - 1], Path[i]);
            _segments.Add(length);
            sum += length;
        }
        FullPathLength = sum;
    }

    /// <summary>Draws this cycle's length, both ends included.</summary>
    public void Roll() => RolledRepeat = Rng.Range(RandomTimeRepeat.X, RandomTimeRepeat.Y);

    /// <summary>Once the cycle is over: back to the first point, a new cycle length, and the end action.</summary>
    public void TryRepeat()
    {
        if (Elapsed <= RolledRepeat) return;
        InitPlace();
        Roll();
        ActionOnEnd?.Invoke();
    }

    /// <summary>Puts the object on the first point (facing the second when it turns) and restarts the clock.</summary>
    public void InitPlace()
    {
        Target.Position = Path[0];
        Elapsed = 0.0;
        if (IsAlsoRotate) Target.Rotation = MathX.LookRotation(Path[1] - Path[0], Vector3.UnitY);
    }

    /// <summary>The point <paramref name="passedDistance"/> along the path; the last point beyond its end.</summary>
    public Vector3 GetPosition(float passedDistance)
    {
        float before = 0f;
        for (int i = 0; i + 1 < Path.Count; i++)
        {
            float segment = _segments.Count == Path.Count - 1 ? _segments[i] : Vector3.Distance(Path[i], Path[i + 1]);
            if (passedDistance < before + segment)
                return Path[i] + (Path[i + 1] - Path[i]) * ((passedDistance - before) / segment);
            before += segment;
        }
        return Path.Count == 0 ? Vector3.Zero : Path[^1];
    }
}
