using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.MerchantWorld;

public sealed partial class WayPointSystem
{
    [NotCopied] private readonly WayRouteSearch _search = new();

    /// <summary>
    /// Fills <see cref="PathMap"/> for every ordered pair of points: directly linked points (and a point with itself)
    /// are their own next hop, the others take the second point of their shortest route (one search per starting
    /// point serves all its pairs). A pair without any route stops the build with an error; the entries added before
    /// it stay.
    /// </summary>
    public void BuildPath()
    {
        PathMap = new Dictionary<(WayPoint from, WayPoint to), WayPoint>(WayPoints.Count * WayPoints.Count);
        foreach (var link in WayLinks) link.CalcDistance();
        _search.Load(WayPoints);
        foreach (var from in WayPoints)
        {
            bool searched = false;
            foreach (var to in WayPoints)
            {
                WayPoint next;
                if (from == to || from.TryGetLinkToPoint(to) != null)
                {
                    next = to;
                }
                else
                {
                    if (!searched) { _search.Run(from); searched = true; }
                    next = _search.FirstHop(to) ?? throw new InvalidOperationException("No path from " + from.Name + " to " + to.Name);
                }
                TryAdd(from, to, next);
            }
        }
        Log.Info("Created paths: " + PathMap.Count);
    }

    /// <summary>
    /// The shortest route by straight segment lengths from <paramref name="from"/> to <paramref name="to"/> (both
    /// included), over the registered points and those their links reach; among routes of equal length the first one
    /// found stays (routes are grown fewest hops first).
    /// </summary>
    public (bool found, List<WayPoint> path) BuildFromPointToPoint(WayPoint from, WayPoint to)
    {
        _search.Load(WayPoints.Append(from).Append(to));
        _search.Run(from, to);
        var route = _search.Route(to);
        return (route.Count > 0, route);
    }
}
