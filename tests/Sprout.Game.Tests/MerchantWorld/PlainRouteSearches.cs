using Sprout.Engine;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Tests.MerchantWorld;

/// <summary>
/// The plain, slow searches that the route service and the next-hop table must agree with, pair by pair and hop by
/// hop: a fresh breadth-first search from the target for each hop, and a shortest route grown by copying whole routes.
/// </summary>
internal static class PlainRouteSearches
{
    /// <summary>The route service's answer: each hop is the point that a search from the target reaches first.</summary>
    public static List<PathFindingPoint>? Route(PathFindingPoint start, PathFindingPoint target)
    {
        var path = new List<PathFindingPoint>();
        var current = start;
        while (true)
        {
            path.Add(current);
            var next = current == target ? target : NextHop(current, target);
            if (next == null) return null;
            if (next == target)
            {
                path.Add(next);
                return path;
            }
            current = next;
        }
    }

    private static PathFindingPoint? NextHop(PathFindingPoint current, PathFindingPoint target)
    {
        var queue = new Queue<PathFindingPoint>();
        var visited = new HashSet<PathFindingPoint> { target };
        queue.Enqueue(target);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            if (c.AvailableMovements == null) continue;
            foreach (var p in c.AvailableMovements)
            {
                if (!p.IsAlive() || visited.Contains(p)) continue;
                if (p == current) return c;
                queue.Enqueue(p);
                visited.Add(p);
            }
        }
        return null;
    }

    /// <summary>The next-hop table: linked pairs and a point with itself hop straight, the rest take their shortest route's second point; null entry for a pair without a route.</summary>
    public static Dictionary<(WayPoint, WayPoint), WayPoint?> Table(IReadOnlyList<WayPoint> points)
    {
        var table = new Dictionary<(WayPoint, WayPoint), WayPoint?>();
        foreach (var from in points)
            foreach (var to in points)
            {
                if (from == to || from.TryGetLinkToPoint(to) != null) { table[(from, to)] = to; continue; }
                var (found, route) = Shortest(from, to);
                table[(from, to)] = found ? route[1] : null;
            }
        return table;
    }

    /// <summary>The shortest route by straight segment lengths, grown route by route; of equal routes the first found stays.</summary>
    public static (bool found, List<WayPoint> path) Shortest(WayPoint from, WayPoint to)
    {
        var queue = new Queue<List<WayPoint>>();
        queue.Enqueue(new List<WayPoint> { from });
        var best = new Dictionary<WayPoint, float>();
        var result = new List<WayPoint>();
        bool found = false;
        while (queue.Count > 0)
        {
            var route = queue.Dequeue();
            foreach (var n in route[^1].GetNeighborPoints())
            {
                var extended = new List<WayPoint>(route) { n };
                float length = WayPointSystem.GetDistance(extended);
                if (best.TryGetValue(n, out var known) && length >= known) continue;
                best[n] = length;
                if (n == to) { result = extended; found = true; }
                else queue.Enqueue(extended);
            }
        }
        return (found, result);
    }
}
