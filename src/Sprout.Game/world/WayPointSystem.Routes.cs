using Sprout.Engine.Logging;

namespace Sprout.Game.MerchantWorld;

public sealed partial class WayPointSystem
{
    /// <summary>
    /// Fills <see cref="PathMap"/> for every ordered pair of points: directly linked points (and a point with itself)
    /// are their own next hop, the others take the second point of their shortest route. A pair without any route
    /// stops the build with an error; the entries added before it stay.
    /// </summary>
    public void BuildPath()
    {
        PathMap = new Dictionary<(WayPoint from, WayPoint to), WayPoint>();
        foreach (var link in WayLinks) link.CalcDistance();
        foreach (var from in WayPoints)
        {
            foreach (var to in WayPoints)
            {
                WayPoint next;
                if (from == to || from.TryGetLinkToPoint(to) != null)
                {
                    next = to;
                }
                else
                {
                    var (found, route) = BuildFromPointToPoint(from, to);
                    if (!found) throw new InvalidOperationException("No path from " + from.Name + " to " + to.Name);
                    next = route[1];
                }
                TryAdd(from, to, next);
            }
        }
        Log.Info("Created paths: " + PathMap.Count);
    }

    /// <summary>
    /// The shortest route by straight segment lengths, grown route by route from <paramref name="from"/>; among routes
    /// of equal length the first one found stays.
    /// </summary>
    public (bool found, List<WayPoint> path) BuildFromPointToPoint(WayPoint from, WayPoint to)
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
                float length = GetDistance(extended);
                if (best.TryGetValue(n, out var known) && length >= known) continue;
                best[n] = length;
                if (n == to) { result = extended; found = true; }
                else queue.Enqueue(extended);
            }
        }
        return (found, result);
    }
}
