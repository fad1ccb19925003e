using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>
/// The registry of every way point and link, the commands that add them, and the next-hop table: for every ordered
/// pair of points, the first point to walk to on a shortest route. <see cref="BuildPath"/> fills the table.
/// </summary>
public sealed partial class WayPointSystem : ManagerSingleton<WayPointSystem>
{
    public SceneObject? WayPointPrefab;
    public SceneObject? WayLinkPrefab;
    public Transform? WayLinksTr;
    public List<WayLink> WayLinks = new();
    public List<WayPoint> WayPoints = new();
    public Dictionary<(WayPoint from, WayPoint to), WayPoint> PathMap = new();
    /// <summary>The table over built links only; kept for built-only lookups, nothing fills it yet.</summary>
    public Dictionary<(WayPoint from, WayPoint to), WayPoint> PathMapBuilt = new();
    public WayPoint? TestPathFrom;
    public WayPoint? TestPathTo;
    public WayPoint? TestNextPoint;


    protected override void Initialize() => Enabled = true;

    public void RegisterWP(WayPoint point) => WayPoints.Add(point);
    public void RegisterLink(WayLink link) => WayLinks.Add(link);

    /// <summary>A new point under <paramref name="parent"/> (from the template when there is one).</summary>
    public WayPoint AddPoint(Transform? parent) => Create<WayPoint>(WayPointPrefab, parent, "WayPoint");

    /// <summary>A new link between the points, or null when one is missing or they are linked already.</summary>
    public WayLink? AddLink(WayPoint? p1, WayPoint? p2)
    {
        if (p1 == null || p2 == null || p1.TryGetLinkToPoint(p2) != null) return null;
        var link = Create<WayLink>(WayLinkPrefab, WayLinksTr, "WayLink");
        link.SetWayPoints(p1, p2);
        return link;
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> when there is one, else a bare object at the parent's origin; with its <typeparamref name="T"/>.</summary>
    private static T Create<T>(SceneObject? template, Transform? parent, string name) where T : Component, new()
    {
        if (template == null) return new SceneObject(name, parent).AddComponent<T>();
        var copy = World.Instantiate(template, parent);
        return copy.GetComponent<T>() ?? copy.AddComponent<T>();
    }

    /// <summary>The registered point nearest to <paramref name="position"/>; ties keep the one registered first.</summary>
    public WayPoint? GetNearestPoint(Vector3 position)
    {
        WayPoint? best = null;
        float bestDistance = 1e36f;
        foreach (var p in WayPoints)
        {
            if (!p.IsAlive()) continue;
            float d = Vector3.Distance(p.Transform.Position, position);
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }

    /// <summary>The next point from <paramref name="current"/> toward <paramref name="next"/>, or null when the table has no entry.</summary>
    public WayPoint? GetNextMovePoint(WayPoint current, WayPoint next, bool isBuiltOnly) =>
        (isBuiltOnly ? PathMapBuilt : PathMap).TryGetValue((current, next), out var hop) ? hop : null;

    /// <summary>
    /// The whole route from <paramref name="current"/> to <paramref name="next"/> (both included) by following the
    /// table, or null when the pair is not in the selected table or the walk meets a missing entry.
    /// </summary>
    public List<WayPoint>? GetMovePath(WayPoint current, WayPoint next, bool isBuiltOnly)
    {
        if (!(isBuiltOnly ? PathMapBuilt : PathMap).ContainsKey((current, next))) return null;
        var route = new List<WayPoint> { current };
        // A table filled by hand could loop; a route never needs more hops than there are entries.
        int hopsLeft = PathMap.Count;
        while (route[^1] != next)
        {
            if (hopsLeft-- <= 0 || !PathMap.TryGetValue((route[^1], next), out var hop)) return null;
            route.Add(hop);
        }
        return route;
    }

    /// <summary>Whether the first link of <paramref name="p1"/> that contains <paramref name="p2"/> exists (and is built, when asked).</summary>
    public bool IsLinkAdded(WayPoint p1, WayPoint p2, bool isBuiltOnly)
    {
        var link = p1.TryGetLinkToPoint(p2);
        if (link == null) return false;
        return !isBuiltOnly || link.IsBuilt;
    }

    public void DestroyPoints()
    {
        foreach (var p in WayPoints) if (p.IsAlive()) World.Destroy(p.SceneObject);
        WayPoints = new List<WayPoint>();
    }

    public void DestroyLinks()
    {
        foreach (var l in WayLinks) if (l.IsAlive()) World.Destroy(l.SceneObject);
        WayLinks = new List<WayLink>();
    }

    /// <summary>Sum of the straight distances between consecutive points; 0 for fewer than two.</summary>
    public static float GetDistance(IReadOnlyList<WayPoint> path)
    {
        float sum = 0f;
        for (int i = 1; i < path.Count; i++) sum += Vector3.Distance(path[i - 1].Transform.Position, path[i].Transform.Position);
        return sum;
    }

    public void TryAdd(WayPoint from, WayPoint to, WayPoint next) => PathMap[(from, to)] = next;

    public void TestFromTo()
    {
        if (TestPathFrom != null && TestPathTo != null && PathMap.TryGetValue((TestPathFrom, TestPathTo), out var hop))
            TestNextPoint = hop;
    }
}
