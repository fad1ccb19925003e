using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// A path run again and again: the object crosses the whole path in <see cref="duration"/> seconds, rests at its end
/// until the cycle of <see cref="rolledRepeat"/> seconds is over, then jumps back to the first point.
/// </summary>
public sealed class RepeativeMoveData
{
    public Transform target = null!;
    /// <summary>Shortest and longest cycle in seconds; each cycle draws its length between them.</summary>
    public Vector2 randomTimeRepeat;
    public float duration;
    public float elapsed;
    public float rolledRepeat;
    public float rotationSpeed;
    public bool isSmooth;
    public bool isAlsoRotate;
    public float fullPathLength;
    public List<Vector3> path = new();
    public Action? actionOnEnd;

    // Segment lengths of the path as last measured, so a frame's step needs no square roots.
    private readonly List<float> _segments = new();

    /// <summary>The summed length of the path's segments.</summary>
    public void CalcFullPath()
    {
        _segments.Clear();
        float sum = 0f;
        for (int i = 1; i < path.Count; i++)
        {
            float length = Vector3.Distance(path[i - 1], path[i]);
            _segments.Add(length);
            sum += length;
        }
        fullPathLength = sum;
    }

    /// <summary>Draws this cycle's length, both ends included.</summary>
    public void Roll() => rolledRepeat = Rng.Range(randomTimeRepeat.X, randomTimeRepeat.Y);

    /// <summary>Once the cycle is over: back to the first point, a new cycle length, and the end action.</summary>
    public void TryRepeat()
    {
        if (elapsed <= rolledRepeat) return;
        InitPlace();
        Roll();
        actionOnEnd?.Invoke();
    }

    /// <summary>Puts the object on the first point (facing the second when it turns) and restarts the clock.</summary>
    public void InitPlace()
    {
        target.position = path[0];
        elapsed = 0f;
        if (isAlsoRotate) target.rotation = MathX.LookRotation(path[1] - path[0], Vector3.UnitY);
    }

    /// <summary>The point <paramref name="passedDistance"/> along the path; the last point beyond its end.</summary>
    public Vector3 GetPosition(float passedDistance)
    {
        float before = 0f;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            float segment = _segments.Count == path.Count - 1 ? _segments[i] : Vector3.Distance(path[i], path[i + 1]);
            if (passedDistance < before + segment)
                return path[i] + (path[i + 1] - path[i]) * ((passedDistance - before) / segment);
            before += segment;
        }
        return path.Count == 0 ? Vector3.Zero : path[^1];
    }
}
