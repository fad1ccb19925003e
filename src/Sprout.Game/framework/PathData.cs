using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>
/// A walk along points at a speed: <see cref="Points"/> starts with where the object stood when the walk was asked
/// for, then the path's points; <see cref="CurrentPointId"/> is the point being approached.
/// </summary>
public sealed class PathData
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
}
