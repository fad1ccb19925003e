using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.MerchantWorld;

/// <summary>
/// A route service over <see cref="PathFindingPoint"/>s: routes are built hop by hop, each hop found by a breadth-first
/// search outward from the target, so every hop goes to a neighbour with the fewest steps left. Movement lists count
/// as two-way connections.
/// </summary>
public sealed class PathFinder : Component
{
    public const string NotEnoughPoints = "Not enough points to build a path";

    public List<PathFindingPoint> Points = new();

    public bool IsInitialized { get; private set; }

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
    /// leaves <paramref name="path"/> as it was and returns false.
    /// </summary>
    public bool BuildPath(PathFindingPoint? startPoint, PathFindingPoint? targetPoint, List<PathFindingPoint> path)
    {
        if (startPoint == null || targetPoint == null || !startPoint.IsAlive() || !targetPoint.IsAlive())
        {
            Log.Error($"Are you sure you want go from ({startPoint}) to ({targetPoint})");
            if (!targetPoint.IsAlive()) Log.Error("Target Point is null, sorry");
            return false;
        }
        int before = path.Count;
        var current = startPoint;
        while (true)
        {
            path.Add(current);
            var next = current == targetPoint ? targetPoint : NextHop(current, targetPoint);
            if (next == null)
            {
                Log.Error($"No route from ({startPoint}) to ({targetPoint})");
                path.RemoveRange(before, path.Count - before);
                return false;
            }
            if (next == targetPoint)
            {
                path.Add(next);
                return true;
            }
            current = next;
        }
    }

    /// <summary>The neighbour of <paramref name="current"/> that the search from the target reaches first, or null.</summary>
    private static PathFindingPoint? NextHop(PathFindingPoint current, PathFindingPoint target)
    {
        var queue = new Queue<PathFindingPoint>();
        var visited = new HashSet<PathFindingPoint> { target };
        queue.Enqueue(target);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            var movements = c.AvailableMovements;
            if (movements == null)
            {
                Log.Error($"currentPoint.AvailableMovements == null {c.SceneObject}");
                continue;
            }
            foreach (var p in movements)
            {
                if (!p.IsAlive() || visited.Contains(p)) continue;
                if (p == current) return c;
                queue.Enqueue(p);
                visited.Add(p);
            }
        }
        return null;
    }
}
