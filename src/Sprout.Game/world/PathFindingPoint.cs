using Sprout.Engine;

namespace Sprout.Game.MerchantWorld;

/// <summary>A point of the route service with the points reachable from it in one step.</summary>
public sealed class PathFindingPoint : Component
{
    public List<PathFindingPoint> AvailableMovements = new();

    /// <summary>The search that last reached this point, and the point it was reached from (one hop nearer the target).</summary>
    [NotCopied] internal int _searchMark;
    [NotCopied] internal PathFindingPoint? _searchParent;


    /// <summary>Replaces the reachable points with a copy of <paramref name="points"/>.</summary>
    public void InitAvailableMovements(IEnumerable<PathFindingPoint> points) => AvailableMovements = new List<PathFindingPoint>(points);
}
