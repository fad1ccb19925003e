using System.Numerics;
using System.Runtime.InteropServices;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.MerchantWorld;

/// <summary>
/// A route service over <see cref="PathFindingPoint"/>s: a breadth-first search outward from the target finds every
/// hop of a route, so every hop goes to a neighbour with the fewest steps left. Movement lists count as two-way
/// connections.
/// </summary>
public sealed class PathFinder : Component
{
    public const string NotEnoughPoints = "Not enough points to build a path";

    public List<PathFindingPoint> Points = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Tells one search's marks on the points from another's; shared by every finder (main thread only).</summary>
    private static int _lastMark;
    [NotCopied] private PathFindingPoint[] _queue = new PathFindingPoint[64];

    /// <summary>
    /// One route point per registered way point, each reaching the points of its built neighbours. Fewer than three
    /// points raise <see cref="NotEnoughPoints"/>.
    /// </summary>
    public void InitPathPointsFromWaypointSystem()
    {
        Points = new List<PathFindingPoint>();
        WayPointSystem.TryGet(out var system);
        var wayPoints = system?.WayPoints ?? new List<WayPoint>();
        if (wayPoints.Count == 0) Log.Error("Empty waypoints");
        foreach (var wp in wayPoints)
        {
            var point = wp.GetComponent<PathFindingPoint>();
            if (point == null)
            {
                Log.Error("Way point " + wp.Name + " has no PathFindingPoint");
                continue;
            }
            var reachable = new List<PathFindingPoint>();
            foreach (var n in wp.GetBuiltNeighborPoints())
                if (n.GetComponent<PathFindingPoint>() is { } np) reachable.Add(np);
            point.InitAvailableMovements(reachable);
            Points.Add(point);
        }
        if (Points.Count < 3) throw new InvalidOperationException(NotEnoughPoints);
        IsInitialized = true;
    }

    /// <summary>Takes the route points below this object as they are (their movement lists untouched).</summary>
    public void InitFromChildrenPathPoints()
    {
        Points = new List<PathFindingPoint>(GetComponentsInChildren<PathFindingPoint>());
        if (Points.Count < 3) throw new InvalidOperationException(NotEnoughPoints);
    }

    public void Uninitialize() => IsInitialized = false;

    /// <summary>The point nearest to the transform; ties keep the earlier point.</summary>
    public PathFindingPoint? GetTheNearestPathFindingPoint(Transform from)
    {
        PathFindingPoint? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var p in Points)
        {
            float d = Vector3.Distance(p.Transform.Position, from.Position);
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }

    public PathFindingPoint? GetSpiderPoint() => Points.Count > 0 ? Points[0] : null;

    /// <summary>A uniformly drawn point other than <paramref name="currentPoint"/>; null when there is no other.</summary>
    public PathFindingPoint? GetNextRandomPoint(PathFindingPoint? currentPoint)
    {
        if (!Points.Exists(p => p != currentPoint)) return null;
        PathFindingPoint next;
        do next = Points[Rng.Range(0, Points.Count)];
        while (next == currentPoint);
        return next;
    }

    /// <summary>
    /// Appends the route from <paramref name="startPoint"/> to <paramref name="targetPoint"/> (both included; a point
    /// to itself is [point, point]) to <paramref name="path"/> and returns true. When no route joins them, logs that,
    /// leaves <paramref name="path"/> as it was and returns false. One search from the target finds every hop: each
    /// point of the route is followed by the neighbour that the search reached it from, so every hop goes to a
    /// neighbour with the fewest steps left and, of several, to the one whose movement list the search met first.
    /// </summary>
    public bool BuildPath(PathFindingPoint? startPoint, PathFindingPoint? targetPoint, List<PathFindingPoint> path)
    {
        if (startPoint == null || targetPoint == null || !startPoint.IsAlive() || !targetPoint.IsAlive())
        {
            Log.Error($"Are you sure you want go from ({startPoint}) to ({targetPoint})");
            if (!targetPoint.IsAlive()) Log.Error("Target Point is null, sorry");
            return false;
        }
        if (startPoint != targetPoint && !SearchFromTarget(startPoint, targetPoint))
        {
            Log.Error($"No route from ({startPoint}) to ({targetPoint})");
            return false;
        }
        for (var p = startPoint; p != targetPoint; p = p._searchParent!) path.Add(p);
        if (startPoint == targetPoint) path.Add(startPoint);
        path.Add(targetPoint);
        return true;
    }

    /// <summary>
    /// Breadth-first from the target along the movement lists until <paramref name="start"/> is reached, leaving on
    /// every reached point the point it was reached from. Nothing is allocated once the queue has grown.
    /// </summary>
    private bool SearchFromTarget(PathFindingPoint start, PathFindingPoint target)
    {
        int mark = ++_lastMark;
        target._searchMark = mark;
        target._searchParent = null;
        _queue[0] = target;
        int head = 0, tail = 1;
        bool found = false;
        while (head < tail && !found)
        {
            var c = _queue[head++];
            var movements = c.AvailableMovements;
            if (movements == null)
            {
                Log.Error($"currentPoint.AvailableMovements == null {c.SceneObject}");
                continue;
            }
            foreach (var p in CollectionsMarshal.AsSpan(movements))
            {
                if (p is null || p._searchMark == mark || !p.IsAlive()) continue;
                p._searchMark = mark;
                p._searchParent = c;
                if (p == start) { found = true; break; }
                if (tail == _queue.Length) Array.Resize(ref _queue, tail * 2);
                _queue[tail++] = p;
            }
        }
        Array.Clear(_queue, 0, tail);
        return found;
    }
}
