using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework.Tweens;

namespace Sprout.Game.Framework;

/// <summary>
/// A walk along points at a speed: <see cref="Points"/> starts with where the object stood when the walk was asked
/// for, then the path's points; <see cref="CurrentPointId"/> is the point being approached. A linear tween of the
/// system drives it, the whole route in its length over the speed, so the walk keeps its speed through the corners.
/// </summary>
public sealed class PathData : ITweenDriven
{
    private const float ArrivedSqrDistance = 0.001f;

    public Transform Target = null!;
    public int CurrentPointId;
    public List<Vector3> Points = new();
    public float RotationSpeed;
    public float MoveSpeed;
    public bool IsSmoothRotation;
    public Action? ActionOnEnd;
    /// <summary>Keep the vertical part of the heading when turning (otherwise the object turns only around the vertical).</summary>
    public bool IsRotateX;
    /// <summary>Turn toward the heading while walking.</summary>
    public bool IsRotate;

    internal Tween _tween;
    /// <summary>Walked to its last point; its end action runs when the system next walks its list.</summary>
    internal bool _arrived;
    /// <summary>Its object was found destroyed by its tween; the walk leaves its list silently.</summary>
    internal bool _lost;
    internal bool _listed;
    internal RequestEnds? _ends;
    internal readonly Action Arrive;

    // How far along the route each point lies, from the first; measured when the walk starts.
    private readonly List<float> _along = new();

    public PathData() => Arrive = () => MarkEnded(ref _arrived);

    /// <summary>The route's length, from the first point through the others.</summary>
    public float Length => _along.Count == 0 ? 0f : _along[^1];

    public bool IsLastReached() => Points.Count <= 1 || CurrentPointId >= Points.Count;

    /// <summary>On arrival at the point being approached, snaps onto it and aims at the next one.</summary>
    public void RecalcPointId()
    {
        var point = Points[CurrentPointId];
        if (Vector3.DistanceSquared(Target.Position, point) < ArrivedSqrDistance)
        {
            Target.Position = point;
            CurrentPointId++;
        }
    }

    /// <summary>Measures the route and aims at its second point.</summary>
    internal void Measure()
    {
        _along.Clear();
        float sum = 0f;
        for (int i = 0; i < Points.Count; i++)
        {
            if (i > 0) sum += Vector3.Distance(Points[i - 1], Points[i]);
            _along.Add(sum);
        }
        CurrentPointId = 1;
    }

    void ITweenDriven.TargetLost() => MarkEnded(ref _lost);

    /// <summary>Raises <paramref name="flag"/> and tells the kind's tally.</summary>
    internal void MarkEnded(ref bool flag)
    {
        flag = true;
        if (_ends != null) _ends.Count++;
    }

    void ITweenDriven.Apply(float way, double seconds)
    {
        if (Points.Count < 2) return;
        Vector3 at;
        if (way >= 1f)
        {
            at = Points[^1];
            CurrentPointId = Points.Count;
        }
        else
        {
            float along = Math.Max(0f, way) * Length;
            while (CurrentPointId < Points.Count - 1 && along >= _along[CurrentPointId]) CurrentPointId++;
            float from = _along[CurrentPointId - 1], span = _along[CurrentPointId] - from;
            var a = Points[CurrentPointId - 1];
            at = span > 0f ? a + (Points[CurrentPointId] - a) * Math.Min(1f, (along - from) / span) : Points[CurrentPointId];
        }
        Target.Position = at;
        if (!IsRotate || CurrentPointId >= Points.Count) return;
        var heading = Points[CurrentPointId] - at;
        if (!IsRotateX) heading.Y = 0f;
        IndependentMoveSystem.Turn(Target, heading, RotationSpeed * (float)seconds);
    }
}
