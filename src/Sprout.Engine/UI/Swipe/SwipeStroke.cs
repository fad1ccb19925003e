using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// The path of one press, as timed points in screen pixels: the press, then every sample after it. A pointer that sat
/// still for whole frames sends nothing, so a sample that comes after a quiet stretch first gets a point where the
/// pointer was at the start of its own frame: the path then says the pointer rested there until then.
/// </summary>
internal sealed class SwipeStroke
{
    private const int MostPoints = 4096;

    private readonly List<(Vector2 Position, double Time)> _points = new();

    public Vector2 Start => _points[0].Position;
    public Vector2 End => _points[^1].Position;
    public double EndTime => _points[^1].Time;

    /// <summary>The press, at the start of the frame that brought it.</summary>
    public void Begin(Vector2 position, double frameStart)
    {
        _points.Clear();
        _points.Add((position, frameStart));
    }

    /// <summary>A later sample of the press, brought by the frame from <paramref name="frameStart"/> to <paramref name="time"/>.</summary>
    public void Add(Vector2 position, double time, double frameStart)
    {
        var last = _points[^1];
        if (frameStart > last.Time + 1e-6) _points.Add((last.Position, frameStart));
        _points.Add((position, time));
        // A press held for minutes must not grow without end; the press point stays, the oldest samples after it go.
        if (_points.Count > MostPoints) _points.RemoveRange(1, MostPoints / 2);
    }

    /// <summary>
    /// The point the movement set out from: the last one before the pointer first got farther than
    /// <paramref name="slop"/> from the press (the last point when it never did).
    /// </summary>
    public int DepartureIndex(float slop)
    {
        for (int i = 1; i < _points.Count; i++)
            if (Vector2.Distance(_points[i].Position, Start) > slop) return i - 1;
        return _points.Count - 1;
    }

    public Vector2 PositionOf(int index) => _points[index].Position;
    public double TimeOf(int index) => _points[index].Time;

    /// <summary>Length of the path from the point at <paramref name="from"/> to the end.</summary>
    public float PathLength(int from)
    {
        float length = 0f;
        for (int i = from + 1; i < _points.Count; i++) length += Vector2.Distance(_points[i - 1].Position, _points[i].Position);
        return length;
    }

    /// <summary>Where the path was at <paramref name="time"/>, between its points in a straight line; no earlier than the point at <paramref name="from"/>.</summary>
    public Vector2 PositionAt(double time, int from)
    {
        if (time <= _points[from].Time) return _points[from].Position;
        for (int i = _points.Count - 1; i > from; i--)
        {
            var (a, ta) = _points[i - 1];
            if (ta > time) continue;
            var (b, tb) = _points[i];
            if (tb <= ta) return b;
            return Vector2.Lerp(a, b, (float)Math.Clamp((time - ta) / (tb - ta), 0.0, 1.0));
        }
        return _points[from].Position;
    }
}
