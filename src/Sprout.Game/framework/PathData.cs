using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// A walk along points at a speed: <see cref="points"/> starts with where the object stood when the walk was asked
/// for, then the path's points; <see cref="currentPointId"/> is the point being approached.
/// </summary>
public sealed class PathData
{
    private const float ArrivedSqrDistance = 0.001f;

    public Transform target = null!;
    public int currentPointId;
    public List<Vector3> points = new();
    public float rotationSpeed;
    public float moveSpeed;
    public bool isSmoothRotation;
    public Action? actionOnEnd;
    /// <summary>Keep the vertical part of the heading when turning (otherwise the object turns only around the vertical).</summary>
    public bool isRotateX;
    /// <summary>Turn toward the heading while walking.</summary>
    public bool isRotate;

    public bool IsLastReached() => points.Count <= 1 || currentPointId >= points.Count;

    /// <summary>On arrival at the point being approached, snaps onto it and aims at the next one.</summary>
    public void RecalcPointId()
    {
        var point = points[currentPointId];
        if (Vector3.DistanceSquared(target.position, point) < ArrivedSqrDistance)
        {
            target.position = point;
            currentPointId++;
        }
    }
}
