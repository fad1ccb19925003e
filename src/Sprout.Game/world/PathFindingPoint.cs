using Sprout.Engine;

namespace Sprout.Game.MerchantWorld;

/// <summary>A point of the route service with the points reachable from it in one step.</summary>
public sealed class PathFindingPoint : Component
{
    public List<PathFindingPoint> AvailableMovements = new();


    /// <summary>Replaces the reachable points with a copy of <paramref name="points"/>.</summary>
    public void InitAvailableMovements(IEnumerable<PathFindingPoint> points) => AvailableMovements = new List<PathFindingPoint>(points);
}
