using Sprout.Engine;

namespace Sprout.Game.MerchantWorld;

/// <summary>A point of the navigation graph; knows the links that touch it, in the order they were attached.</summary>
public sealed class WayPoint : Component
{
    /// <summary>False only while the graph is being authored outside the running game.</summary>
    public static bool IsPlayMode = true;

    public List<WayLink> WayLinks = new();

    protected override void OnCreate() => WayPointSystem.Instance.RegisterWP(this);

    /// <summary>The first link that contains <paramref name="p"/> (for the point itself: its first link), or null.</summary>
    public WayLink? TryGetLinkToPoint(WayPoint p)
    {
        foreach (var link in WayLinks) if (link.Contains(p)) return link;
        return null;
    }

    /// <summary>The far end of every link, in link order (a neighbour joined twice is listed twice).</summary>
    public List<WayPoint> GetNeighborPoints() => Neighbors(builtOnly: false);

    /// <summary>The far end of every built link.</summary>
    public List<WayPoint> GetBuiltNeighborPoints() => Neighbors(builtOnly: true);

    private List<WayPoint> Neighbors(bool builtOnly)
    {
        var list = new List<WayPoint>(WayLinks.Count);
        foreach (var link in WayLinks)
        {
            if (builtOnly && !link.IsBuilt) continue;
            var other = link.GetInverse(this);
            if (other != null) list.Add(other);
        }
        return list;
    }

    /// <summary>Forgets every link while authoring; does nothing in the running game.</summary>
    public void Editor_RemoveLinks()
    {
        if (IsPlayMode) return;
        WayLinks = new List<WayLink>();
    }
}
